using System.Globalization;
using Raylib_cs;
using TrainGame.Bench.ContactSheet;
using TrainGame.Engine.Desktop.Windowing;
using TrainGame.Engine.Diagnostics;
using TrainGame.Hosting;

// Renders every level at its start, half-way along its route (in the chase view and the low
// three-quarter view) and at its end station, every menu scene and the garage's nine locomotives, into one labelled contact sheet PNG. Frames are a fixed 1/60 s, the random stream
// and the local clock are fixed, and the autopilot drives, so two runs of one commit give the
// same sheet and two commits can be compared side by side.
// Run under a screen: xvfb-run -a dotnet run -c Release --project bench/ContactSheet -- --out sheet.png
// Options: --out FILE (default sheet.png), --levels 1,7,20 (default all twenty), --no-menus,
// --frames DIR (each picture also saved there at full size), --quality full|software (the settings
// drawn at: full quality by default, or the preset a first start picks on a software renderer).
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var options = SheetOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: ContactSheet [--out FILE] [--levels N,N,...] [--no-menus] [--frames DIR] [--quality full|software]");
    return 2;
}

var log = new Log { MinimumLevel = LogLevel.Error };
log.AddSink(Log.ConsoleSink);
using var window = DesktopWindow.Open(new WindowOptions(Photographer.Width, Photographer.Height, VSync: false), log);
using var photographer = new Photographer(log, options.FramesFolder, QualityApply.RenderQualityOf(options.Quality));
var sheet = new Sheet();
foreach (int level in options.Levels)
{
    var shots = LevelShots.Take(photographer, level, log);
    sheet.AddRow(shots);
    Console.WriteLine($"Level{level}: {string.Join(", ", shots.Select(s => s.Label))}");
}
if (options.Menus)
{
    var shots = MenuShots.Take(photographer, log);
    sheet.AddRow(shots);
    Console.WriteLine($"menus: {string.Join(", ", shots.Select(s => s.Label))}");
    sheet.AddRow(MenuShots.Garage(photographer, log));
}
var full = Path.GetFullPath(options.Out);
bool saved = sheet.Save(full);
Console.WriteLine(saved ? $"contact sheet saved to {full}" : $"could not save {full}");
return saved ? 0 : 1;
