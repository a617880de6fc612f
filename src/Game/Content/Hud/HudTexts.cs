namespace TrainGame.Game.Content.Hud;

/// <summary>The level's own words on the HUD: its title, the end station's name, the coins held at
/// the start, and whether the first level's hints still run.</summary>
public sealed record HudTexts(string LevelTitle, string Destination, int Coins, bool TutorialRunning);
