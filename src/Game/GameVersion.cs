using System.Reflection;

namespace TrainGame.Game;

/// <summary>The game's version, set once for the whole build (the Version property of
/// Directory.Build.props) and read from this assembly, so every place that shows it agrees.</summary>
public static class GameVersion
{
    /// <summary>The version as the player sees it, such as "1.0.0".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The window's title.</summary>
    public static string WindowTitle => $"Train Game {Text}";
}
