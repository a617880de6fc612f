namespace TrainGame.Game.Content.Branding;

/// <summary>The names of the icon files a release carries (made by build/IconTool).</summary>
public static class IconFileNames
{
    public const string Ico = "TrainGame.ico", Icns = "TrainGame.icns", Png = "TrainGame.png";

    /// <summary>The size of the PNG the Linux desktop file points at, in pixels.</summary>
    public const int PngSize = 256;
}
