namespace TrainGame.Reporting;

/// <summary>One visible text of the UI, by its object path.</summary>
public readonly record struct VisibleText(string Path, string Text);

/// <summary>What the end-of-run report says about the game: connected by the game's scene
/// (scene name, the preference store, the UI's visible texts).</summary>
public interface IRunReportSource
{
    /// <summary>Name of the active scene.</summary>
    string Scene { get; }

    /// <summary>Every stored preference key with its value (int, float or string).</summary>
    IReadOnlyDictionary<string, object> Prefs { get; }

    /// <summary>The texts visible on screen at the end.</summary>
    IReadOnlyList<VisibleText> Texts { get; }
}
