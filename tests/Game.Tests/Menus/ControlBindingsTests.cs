using TrainGame.Engine.Diagnostics;
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Game.Settings;
using TrainGame.Game.Settings.Controls;

namespace TrainGame.Game.Tests.Menus;

[Collection(MenuCollection.Name)]
public sealed class ControlBindingsTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "traingame-controls-" + Guid.NewGuid().ToString("N"));
    readonly Log log = new();

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    PlayerSettingsStore Open() => new World(log).AddSystem(new PlayerSettingsStore(new Engine.Storage.DataFolder(folder), log));

    string SettingsFile => Path.Combine(folder, PlayerSettingsStore.FileName);

    [Fact]
    public void Rebound_keys_and_buttons_survive_a_restart()
    {
        var store = Open();
        store.Change(s => s with { Controls = s.Controls.WithKey(ControlAction.Horn, Key.J).WithPad(ControlAction.Light, GamepadButtons.LeftStick) });
        store.Flush();

        var again = Open().Current.Controls;
        Assert.Equal(new ControlBinding(Key.J, GamepadButtons.North), again[ControlAction.Horn]);
        Assert.Equal(GamepadButtons.LeftStick, again[ControlAction.Light].Pad);
        Assert.Equal(store.Current.Controls, again);
        Assert.Contains("\"Horn\"", File.ReadAllText(SettingsFile));
        Assert.DoesNotContain(log.Tail, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Taking_a_key_another_action_holds_swaps_the_two()
    {
        var swapped = ControlBindings.Defaults.WithKey(ControlAction.Horn, Key.L);
        Assert.Equal(Key.L, swapped[ControlAction.Horn].Key);
        Assert.Equal(Key.H, swapped[ControlAction.Light].Key);

        var pads = ControlBindings.Defaults.WithPad(ControlAction.Brake, GamepadButtons.North);
        Assert.Equal(GamepadButtons.North, pads[ControlAction.Brake].Pad);
        Assert.Equal(GamepadButtons.South, pads[ControlAction.Horn].Pad);

        // The keys every game answers to stay where they are.
        Assert.Same(ControlBindings.Defaults, ControlBindings.Defaults.WithKey(ControlAction.Horn, Key.Escape));
    }

    [Theory]
    [InlineData("""{ "Horn": { "Key": "NoSuchKey", "Pad": "North" } }""", "Horn")]
    [InlineData("""{ "Horn": { "Key": "H", "Pad": 3 } }""", "Horn")]
    [InlineData("""{ "Horn": "H" }""", "Horn")]
    [InlineData("""{ "Horn": { "Key": "Escape" } }""", "Horn")]
    [InlineData("""{ "Whistle": { "Key": "J" } }""", "Whistle")]
    [InlineData("""{ "Horn": { "Key": "W" } }""", "Horn")]
    public void A_damaged_or_unknown_binding_reads_as_its_default_with_one_log_line(string controls, string named)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(SettingsFile, $$"""{ "Version": 1, "MasterVolume": 0.5, "Controls": {{controls}} }""");

        var settings = Open().Current;

        Assert.Equal(0.5f, settings.MasterVolume);
        var warnings = log.Tail.Where(e => e.Level >= LogLevel.Warning).ToList();
        Assert.Single(warnings);
        Assert.Contains(named, warnings[0].Text);
        foreach (var action in ControlBindings.Actions)
            Assert.Equal(ControlDefaults.Bindings[action], settings.Controls[action]);
    }
}
