using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Desktop.Ui;

/// <summary>The UI's regular and bold faces, found on the system; without a bold face, bold
/// text is drawn twice a pixel apart.</summary>
public sealed class UiFonts : IDisposable
{
    UiFonts(FontFace regular, FontFace? bold)
    {
        Regular = regular;
        Bold = bold;
    }

    internal FontFace Regular { get; }
    internal FontFace? Bold { get; }

    /// <summary>True when a TrueType font was found (false: raylib's built-in font).</summary>
    public bool HasTrueType => !Regular.IsBuiltIn;

    /// <summary>Loads the faces (needs an open window); logs which font is used.</summary>
    public static UiFonts Load(Log log) => Load(FontLocator.SystemFolders(), log);

    internal static UiFonts Load(IEnumerable<string> folders, Log log)
    {
        var list = folders.ToList();
        var regularPath = FontLocator.Find(list, FontLocator.RegularNames);
        var regular = regularPath is null ? null : FontFace.Load(regularPath);
        if (regular is null)
        {
            log.Warning("no TrueType sans font found; using the built-in font");
            return new UiFonts(FontFace.BuiltIn(), null);
        }
        var boldPath = FontLocator.Find(list, FontLocator.BoldNames);
        var bold = boldPath is null ? null : FontFace.Load(boldPath);
        log.Info($"UI font {Path.GetFileName(regularPath)}{(bold is null ? "" : $", bold {Path.GetFileName(boldPath)}")}");
        return new UiFonts(regular, bold);
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold?.Dispose();
    }
}
