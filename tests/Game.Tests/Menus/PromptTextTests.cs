/*
 * Checks that a label with {action} placeholders is rewritten as the player changes between
 * keyboard and gamepad. A scripted input source feeds an InputSystem, PromptText.On attaches the
 * behaviour to the label, and each Frame call lets both react before the text is read.
 */
using TrainGame.Engine.Input;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Settings.Controls;

namespace TrainGame.Game.Tests.Menus;

public sealed class PromptTextTests
{
    [Fact]
    public void Prompts_name_the_pad_after_a_pad_press_by_its_family_and_the_keys_again_after_a_key()
    {
        var input = new ScriptedInputSource();
        var world = new World();
        world.AddSystem(new InputSystem(input));
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var label = world.Create("Hint", canvas.Transform).AddComponent<Text>();
        label.Value = "{Horn} horn  ·  {Brake} brake  ·  {pad:RightBumper} next";
        PromptText.On(label);
        void Frame() => world.Frame(1f / 60f);

        Frame();
        Assert.Equal("H horn  ·  Space brake  ·  RB next", label.Value);

        input.State.Gamepad = GamepadButtons.West;
        Frame();
        Assert.Equal("Y horn  ·  A brake  ·  RB next", label.Value);

        input.State.Gamepad = GamepadButtons.None;
        // Releasing the button doesn't hand the prompts back to the keys. Only the family changes,
        // so Y and A become Triangle and Cross, and the pad: placeholder turns from RB into R1.
        input.State.PadFamily = GamepadFamily.Shapes;
        Frame();
        Assert.Equal("Triangle horn  ·  Cross brake  ·  R1 next", label.Value);

        // A stick resting a little off centre does not claim the player; a key does.
        input.State.LeftStick = new(0.2f, 0.1f);
        input.Hold(Key.Q);
        Frame();
        Assert.Equal("H horn  ·  Space brake  ·  R1 next", label.Value);
    }
}
