namespace TrainGame.Game.Driving.Junctions;

/// <summary>Tags the trackside triggers react to.</summary>
internal static class LineTags
{
    /// <summary>The player's locomotive.</summary>
    public const string Engine = "Engine";

    /// <summary>Things on the line (rocks, planks, a pushed wagon) that may also clear a signal.</summary>
    public const string Obstacle = "Obstacle";
}
