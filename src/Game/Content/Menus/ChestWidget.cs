using System.Numerics;
using TrainGame.Engine.Audio;
using TrainGame.Engine.Scenes;
using TrainGame.Engine.UI;
using TrainGame.Game.Content.Sounds;
using TrainGame.Game.Menus;
using static TrainGame.Game.Content.Menus.UiKit;

namespace TrainGame.Game.Content.Menus;

/// <summary>
/// The free coins chest on the daily bonus card: a greyed box behind the chest button (seen
/// while the chest is closed), the golden chest itself with its countdown, and the pop-up of
/// the amount won in the middle of the screen, which starts folded to nothing.
/// </summary>
static class ChestWidget
{
    public static CoinsChest Build(SceneObject card, SceneObject canvas, SceneObject coinBurst)
    {
        var box = Icon(card, "BOX1", "chest", Top, 100, new Vector2(0, -112), new(0.55f, 0.58f, 0.66f, 0.55f)).SceneObject;
        var chestObject = Element(card, "CoinsChest", Top, new Vector2(116, 116), new Vector2(0, -112));
        var picture = chestObject.AddComponent<Image>();
        picture.Icon = "chest";
        picture.Color = MenuPalette.Gold;
        var button = chestObject.AddComponent<Button>();
        var source = chestObject.AddComponent<AudioSource>();
        source.Group = AudioGroup.Effects;
        var chest = chestObject.AddComponent<CoinsChest>();
        button.OnClick.AddListener(chest.OnClickCoinChest);
        chest.ChestTimer = Label(card, "ChestTimer", "FREE GIFTS  ", Top, new Vector2(260, 30), new Vector2(0, -188), 22, bold: true);
        chest.Cheer_Sound = SoundBank.Shared.Cheer;
        chest.BOX1 = box;
        chest.Particle1 = coinBurst;
        chest.SurpriseCoins_Text = AmountPopup(canvas);
        chest.Surprize_BTN = chestObject;
        chest.Surprize_POPUP = chest.SurpriseCoins_Text.SceneObject;
        return chest;
    }

    static Text AmountPopup(SceneObject canvas)
    {
        var amount = Label(canvas, "SurpriseCoins_Text", "0", Centre, new Vector2(360, 120), new Vector2(30, 60), 96, MenuPalette.Gold, bold: true);
        Icon(amount.SceneObject, "Coin", "coin", Left, 90, new Vector2(-20, 0), MenuPalette.Gold);
        Label(amount.SceneObject, "Caption", "FREE COINS!", Bottom, new Vector2(360, 40), new Vector2(-30, -10), 30, bold: true);
        amount.SceneObject.Transform.LocalScale = Vector3.Zero;
        return amount;
    }
}
