using System.Numerics;
using TrainGame.Engine.Tweening;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

public sealed partial class ShowDetails
{
    const float RaiseRate = 0.1f * 40f, LowerRate = -0.5f * 30f;
    const float PopSeconds = 0.3f, OpenDelay = 0.5f, FoldDelay = 0.1f;

    /// <summary>Cards folded by a reveal: every card but the twentieth.</summary>
    const int FoldableCards = 19;

    static readonly Vector3 Shown = Vector3.One, TitleShown = new(2, 2, 2);

    int C => GameEnums.iCurrentLevel;
    int U => GameEnums.itotalLevelUnlocked;

    /// <summary>The card-image step, repeated every frame while <see cref="go"/> is set: the
    /// chosen card's background fills in, the others empty; it stops 0.5 s after it began.</summary>
    public void grow()
    {
        if (!onlyonce)
        {
            MenuAudio.CardSound();
            onlyonce = true;
        }
        int c = C, t = TempLevel;
        if (c == 1) { go = true; Raise(0); }
        if (t == 1)
        {
            go = true;
            Raise(0);
            Raise(0);
            for (int i = 1; i < FoldableCards; i++) Lower(i);
        }
        else if (t >= 2 && t <= SceneNames.LevelCount)
        {
            if (c == t) otherON = false;
            go = true;
            Raise(t - 1);
            for (int i = 0; i < FoldableCards; i++)
                if (i != t - 1) Lower(i);
        }
        if (!otherON && c >= 2 && c <= SceneNames.LevelCount) { go = true; Raise(c - 1); }
        Invoke(nameof(GOfalse), 0.5f);
    }

    void Raise(int i) => AddFill(i, RaiseRate);
    void Lower(int i) => AddFill(i, LowerRate);

    void AddFill(int i, float rate)
    {
        if (i < ImagePOP.Length) ImagePOP[i].FillAmount += rate * Time.DeltaTime;
    }

    /// <summary>The card reveal: the cards of the highest unlocked level and of the tapped place
    /// open, show their lock or fold, as set out below.</summary>
    public void Tween_L1()
    {
        grow();
        int c = C, t = TempLevel;
        if (c == 1 || t == 1)
        {
            if (c >= t)
            {
                Pop(play_BTN, 1, Shown, OpenDelay);
                Pop(text_l1, 1, TitleShown, OpenDelay);
            }
            for (int j = 2; j <= FoldableCards; j++)
            {
                Pop(play_BTN, j, Vector3.Zero, OpenDelay);
                Pop(Lock_Btn, j, Vector3.Zero, FoldDelay);
                Pop(text_l1, j, Vector3.Zero, OpenDelay);
            }
        }
        for (int k = 2; k <= SceneNames.LevelCount; k++)
        {
            if (c != k && t != k) continue;
            if (c >= t)
            {
                if ((!otherON || c == U) && !KeepsClosed(k, t)) Open(k);
                FoldAllBut(k);
            }
            else
            {
                FoldAllBut(k);
                if (c != k) ShowLocked(k);
            }
        }
    }

    /// <summary>The tapped places just below card <paramref name="k"/> that keep it from opening
    /// together with their own card.</summary>
    static bool KeepsClosed(int k, int t) => k switch
    {
        2 => t == 1,
        3 => t is 1 or 2,
        <= 7 => t == k - 2 || t == k - 1,
        8 => t is >= 5 and <= 7,
        9 => t is >= 5 and <= 8,
        _ => t >= k - 4 && t <= k - 1,
    };

    void Open(int k)
    {
        Pop(play_BTN, k, Shown, OpenDelay);
        Pop(Lock_Btn, k, Vector3.Zero, OpenDelay);
        Pop(text_l1, k, TitleShown, OpenDelay);
    }

    void ShowLocked(int k)
    {
        Pop(Lock_Btn, k, Shown, OpenDelay);
        Pop(text_l1, k, TitleShown, OpenDelay);
    }

    void FoldAllBut(int k)
    {
        for (int j = 1; j <= FoldableCards; j++)
        {
            if (j == k) continue;
            Pop(play_BTN, j, Vector3.Zero, FoldDelay);
            Pop(Lock_Btn, j, Vector3.Zero, FoldDelay);
            Pop(text_l1, j, Vector3.Zero, FoldDelay);
        }
    }

    void Pop(Engine.Scenes.SceneObject[] widgets, int card, Vector3 scale, float delay)
    {
        if (card - 1 < widgets.Length) Tweens.Scale(widgets[card - 1], scale, PopSeconds).SetDelay(delay).SetEase(Ease.Spring);
    }
}
