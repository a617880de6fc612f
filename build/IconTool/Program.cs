using TrainGame.Engine.Imaging;
using TrainGame.Game.Content.Branding;

// Writes the release's icon files from the game's own icon drawing. Their output is committed in
// build/icons (a test checks it still matches the drawing), so publishing for any platform needs
// no extra step and no tool run inside the build.
string folder = args.Length > 0 ? args[0] : Path.Combine(AppContext.BaseDirectory, "../../../../icons");
Directory.CreateDirectory(folder);
var pictures = GameIcon.DrawFileSizes().ToList();
File.WriteAllBytes(Path.Combine(folder, IconFileNames.Ico), IconFiles.Ico(pictures));
File.WriteAllBytes(Path.Combine(folder, IconFileNames.Icns), IconFiles.Icns(pictures));
File.WriteAllBytes(Path.Combine(folder, IconFileNames.Png), PngFile.Encode(GameIcon.Draw(IconFileNames.PngSize)));
Console.WriteLine($"icons written to {Path.GetFullPath(folder)}");
