/*
 * Covers how a quality preset is picked from the renderer's name, how it is stored inside the
 * player settings file, and how the menu's quality page steps it. The first test is a plain
 * function call, the second reopens stores on one temporary folder, and the third clicks through a
 * whole menu world and reads both the labels and the store.
 */
using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings;
using TrainGame.Game.State;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class QualitySettingsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "traingame-quality-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa DRI swrast", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void A_first_start_picks_the_software_preset_only_for_a_cpu_rasteriser(string renderer, bool software)
    {
        // Mesa alone must not count as software: the Intel row names Mesa too, yet gets the full
        // preset, as does an empty name.
        var preset = QualitySettings.ForRenderer(renderer);
        Assert.Equal(software ? QualitySettings.Software : QualitySettings.Full, preset);
        Assert.Equal(software ? (AntiAliasing.Off, ViewDistance.Medium) : (AntiAliasing.FourX, ViewDistance.Far), (preset.AntiAliasing, preset.ViewDistance));
    }

    [Fact]
    public void Quality_is_kept_by_name_in_the_settings_file_and_a_value_out_of_range_takes_its_default()
    {
        var log = new Log();
        var store = new World(log).AddSystem(new PlayerSettingsStore(new Engine.Storage.DataFolder(folder), log));
        // Quality stays null until something sets it, which keeps "never chosen" apart from a
        // chosen preset.
        Assert.Null(store.Current.Quality);
        store.Change(s => s with { Quality = QualitySettings.Software with { FrameRateCap = FrameRateCap.Fps30 } });
        store.Flush();
        var text = File.ReadAllText(store.FilePath);
        // Enum values are stored as names, so the file doesn't depend on their numeric order.
        // Samples must stay out of the file.
        Assert.Contains("\"ViewDistance\": \"Medium\"", text, StringComparison.Ordinal);
        Assert.DoesNotContain("Samples", text, StringComparison.Ordinal);
        Assert.Equal(store.Current, new PlayerSettingsStore(new Engine.Storage.DataFolder(folder), log).Current);

        // Each field is repaired on its own: 9 and -1 fit no value and become FourX and High,
        // while the valid "Near" is kept.
        File.WriteAllText(store.FilePath, """{"Quality": {"AntiAliasing": 9, "ViewDistance": "Near", "Detail": -1}}""");
        var read = new PlayerSettingsStore(new Engine.Storage.DataFolder(folder), log).Current.Quality!;
        Assert.Equal((AntiAliasing.FourX, ViewDistance.Near, DetailLevel.High), (read.AntiAliasing, read.ViewDistance, read.Detail));
    }

    [Fact]
    public void The_quality_page_steps_each_setting_and_holds_at_the_ends()
    {
        using var game = new MenuWorld().Open(SceneNames.Menu);
        game.Click("Accept_Btn");
        game.Click("setclick");
        var store = PlayerSettingsStore.Of(game.World);
        // Fixes the starting point, so the steps below don't depend on which preset the machine
        // running the test would get.
        store.Change(s => s with { Quality = QualitySettings.Software });
        game.Click("QualityOpen");
        game.Frames(1);
        string Value(string name) => game.Object(name + "Value").GetComponent<Text>()!.Value;
        Assert.Equal(("Off", "Medium", "Low", "Unlimited"), (Value("AntiAliasing"), Value("ViewDistance"), Value("Detail"), Value("FrameRateCap")));

        game.Click("AntiAliasingUp");
        game.Click("ViewDistanceDown");
        // The first click goes from Medium to Near; this second one finds no lower step and must
        // stay at Near instead of wrapping round.
        game.Click("ViewDistanceDown");
        game.Click("DetailUp");
        game.Click("FrameRateCapDown");
        game.Frames(1);

        Assert.Equal(new QualitySettings { AntiAliasing = AntiAliasing.TwoX, ViewDistance = ViewDistance.Near, Detail = DetailLevel.High, FrameRateCap = FrameRateCap.Fps60 }, store.Current.Quality);
        Assert.Equal(("2×", "Near", "High", "60 fps"), (Value("AntiAliasing"), Value("ViewDistance"), Value("Detail"), Value("FrameRateCap")));
        game.Click("QualityBack");
        Assert.False(game.Object("QualityPopUp").ActiveSelf);
    }
}
