using TrainGame.Engine.Rendering;
using TrainGame.Game.Content.Plans;

namespace TrainGame.Game.Content.Prefabs.Stations;

/// <summary>The kind of station house a level's stations are built as.</summary>
public enum StationHouse
{
    /// <summary>A brick country halt with a pitched tile roof and a chimney.</summary>
    BrickHalt,
    /// <summary>A flat-roofed adobe house with a parapet, round beam ends and a shaded porch.</summary>
    Adobe,
    /// <summary>A timber chalet with a steep roof, wide eaves and a balcony.</summary>
    Chalet,
    /// <summary>A corrugated goods shed with a loading door and a crane.</summary>
    FreightTerminal,
    /// <summary>A thatched hut on stilts with a ladder.</summary>
    StiltHut,
    /// <summary>A tall stone terminus with a clock tower and an arched train-shed front.</summary>
    CityTerminus,
}

/// <summary>
/// How one level's stations look, taken from the level's theme and train: the house, its
/// walls, roof and trim, the canopy's colour and the name board's face and letters.
/// </summary>
public sealed record StationStyle(StationHouse House, Color Walls, Color Roof, Color Trim, Color Canopy, Color BoardFace, Color BoardInk, bool SnowOnRoofs)
{
    static readonly Color RailwayGreen = Paint.Hex("#2F5E4A");

    /// <summary>The style of a level of <paramref name="theme"/> driven by a <paramref name="train"/>.</summary>
    public static StationStyle For(LevelTheme theme, TrainKind train, Plans.Weather weather)
    {
        var style = theme switch
        {
            LevelTheme.Desert or LevelTheme.Savanna => new StationStyle(StationHouse.Adobe, Paint.Hex("#D9A66B"), Paint.Hex("#B9824E"), Paint.Hex("#7A4A2A"),
                Paint.Hex("#9C6B3F"), Paint.Hex("#7A4A2A"), Paint.Hex("#F5E6C8"), false),
            LevelTheme.Mountain or LevelTheme.Forest or LevelTheme.Snow => new StationStyle(StationHouse.Chalet, Paint.Hex("#8A5A32"), Paint.Hex("#4A3A2E"), Paint.Hex("#EDE6D6"),
                Paint.Hex("#5C3E22"), Paint.Hex("#3B2A1C"), Paint.Hex("#F3E9D2"), false),
            LevelTheme.Jungle => new StationStyle(StationHouse.StiltHut, Paint.Hex("#9A7A4A"), Paint.Hex("#C9A45A"), Paint.Hex("#5C3E22"),
                Paint.Hex("#7A5A30"), Paint.Hex("#2F4A22"), Paint.Hex("#F1E3BF"), false),
            LevelTheme.Coast or LevelTheme.Yard => new StationStyle(StationHouse.FreightTerminal, Paint.Hex("#5D7F95"), Paint.Hex("#8C969E"), Paint.Hex("#E2B33C"),
                Paint.Hex("#3E5566"), Paint.Hex("#23323F"), Paint.Hex("#F2C94C"), false),
            LevelTheme.Grand or LevelTheme.Town => new StationStyle(StationHouse.CityTerminus, Paint.Hex("#CDBB98"), Paint.Hex("#4C5561"), Paint.Hex("#EFE6D0"),
                Paint.Hex("#3A4652"), Paint.Hex("#7A1F2B"), Paint.Hex("#F3D98B"), false),
            LevelTheme.Moor or LevelTheme.Tunnels or LevelTheme.Hills => new StationStyle(StationHouse.BrickHalt, Paint.Hex("#8C877C"), Paint.Slate, Paint.Whitewash,
                RailwayGreen, Paint.Hex("#1F4E8C"), Paint.SignWhite, false),
            _ => new StationStyle(StationHouse.BrickHalt, Paint.Brick, Paint.RoofTile, Paint.Whitewash,
                RailwayGreen, Paint.Hex("#1F4E8C"), Paint.SignWhite, false),
        };
        // Freight levels stop at goods terminals, in the walls of their country.
        if (train == TrainKind.Carrier && style.House != StationHouse.FreightTerminal)
            style = style with { House = StationHouse.FreightTerminal, Roof = Paint.Hex("#8C969E") };
        if (theme == LevelTheme.Snow || weather == Plans.Weather.Snow)
            style = style with { SnowOnRoofs = true };
        return style;
    }
}
