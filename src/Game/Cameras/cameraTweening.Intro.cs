/*
 * Runs the boarding intro as a chain of timed calls joined by two button presses. Start hides the
 * HUD and schedules the stopper lookup, the camera glide and the open button; DoorBtn_Function
 * starts the boarding and schedules the close button, and CloseDoor schedules ON. ON is the shared
 * ending, which Skip also calls after cancelling the pending calls.
 */
using TrainGame.Engine.Rendering;
using TrainGame.Engine.Tweening;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Cameras;

public sealed partial class cameraTweening
{
    protected override void Start()
    {
        Game_UI?.SetActive(false);
        SkipCaption?.SetActive(true);
        Invoke(nameof(FindStopper), 0.5f);
        Invoke(nameof(GlideAlongPlatform), 1f);
        Invoke(nameof(ShowDoorButton), 7f);
    }

    void FindStopper()
    {
        Game_UI?.SetActive(false);
        Stopper = World.FindWithTag("stopper");
    }

    void GlideAlongPlatform()
    {
        // Both tweens are created 1 s after Start: this slide ends at 6 s, and the drop, delayed
        // 5.5 s, runs from 6.5 s to 8.5 s, so the door button appears at 7 s while the camera is
        // still sinking.
        Tweens.MoveLocal(SceneObject, Axes.X, 950.8f, 5f).SetEase(Ease.InOutSine);
        Tweens.MoveLocal(SceneObject, Axes.Y, -11f, 2f).SetDelay(5.5f).SetEase(Ease.InOutSine);
    }

    void ShowDoorButton()
    {
        DoorBtn.SetActive(true);
        UI_DoorText.SetActive(true);
    }

    /// <summary>The open-door button: the passengers walk aboard, and the close button comes 6 s later.</summary>
    public void DoorBtn_Function()
    {
        PlayClick();
        SetDoorText(Color.Green, "OPEN");
        if (DoorBtn.GetComponent<Image>() is { } picture) picture.Icon = Dooropen;
        anim1?.SetBool("IsWalking", true);
        anim2?.SetBool("IsWalking", true);
        anim1?.SetBool("IsIdle", false);
        anim2?.SetBool("IsIdle", false);
        StartMoving(AI_GROUP);
        Invoke(nameof(ClosingText), 6f);
    }

    void ClosingText()
    {
        SetDoorText(Color.Red, "CLOSE");
        DoorBtn2.SetActive(true);
        DoorBtn.SetActive(false);
    }

    /// <summary>The close-door button: the intro ends 2 s later and gives the HUD back.</summary>
    public void CloseDoor()
    {
        PlayClick();
        if (DoorBtn2.GetComponent<Image>() is { } picture) picture.Icon = DoorClosed;
        Stopper?.SetActive(false);
        Invoke(nameof(ON), 2f);
    }

    void ON()
    {
        Game_UI?.SetActive(true);
        DoorBtn2.SetActive(false);
        UI_DoorText.SetActive(false);
        SkipCaption?.SetActive(false);
        // This component goes with the object it moved, which also ends the skip polling in
        // Update.
        Destroy(SceneObject);
    }

    void SetDoorText(Color color, string text)
    {
        // A Text on the object itself wins over one in its children; with neither, the caption
        // stays unchanged.
        if ((UI_DoorText.GetComponent<Text>() ?? UI_DoorText.GetComponentInChildren<Text>()) is not { } label) return;
        label.Color = color;
        label.Value = text;
    }

    static void PlayClick()
    {
        if (SoundManager.instance is { BTN_CLICK: { } click } sounds) sounds.BTN_CLICKSRC.PlayOneShot(click);
    }
}
