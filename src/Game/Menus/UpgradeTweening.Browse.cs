using System.Collections;
using TrainGame.Engine.Timing;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

public sealed partial class UpgradeTweening
{
    const float RowSeconds = 1f;
    const int Last = Locomotives.Count - 1;

    /// <summary>Brings the next locomotive in front of the camera.</summary>
    public void NextTrain()
    {
        // The button is hidden at the last locomotive; a stray call (a key) changes nothing.
        if (count >= Last) return;
        MenuAudio.Whoosh();
        int n = ++count;
        Tweens.Move(Train[0], GarageRows.Positions[n], RowSeconds);
        Show(n, GarageRows.ByNext(n));
        if (n == 1) PREV_BTN.SetActive(true);
        if (n == Last) NEXT_BTN.SetActive(false);
        RefreshOwnership();
    }

    /// <summary>Brings the previous locomotive in front of the camera.</summary>
    public void Prev()
    {
        if (count <= 0) return;
        int n = --count;
        MenuAudio.Whoosh();
        // The row has no transformed parent, so the local move back to the first place is the
        // same move as the world moves to the others.
        if (n == 0) Tweens.MoveLocal(Train[0], GarageRows.Positions[0], RowSeconds);
        else Tweens.Move(Train[0], GarageRows.Positions[n], RowSeconds);
        Show(n, GarageRows.ByPrevious(n));
        if (n == 0) PREV_BTN.SetActive(false);
        if (n == Last - 1) NEXT_BTN.SetActive(true);
        RefreshOwnership();
    }

    void Show(int n, RatingBars bars)
    {
        GameEnums.i_CurrentTrainSelected = n;
        Train_name.Value = GarageRows.NameOf(n);
        Price_Text.Value = TrainCost[n].ToString();
        Acc.FillAmount = bars.Acceleration;
        pow.FillAmount = bars.Power;
        handl.FillAmount = bars.Handling;
    }

    /// <summary>The garage buttons' dispatcher, by exact name; other names do nothing.</summary>
    public void OnClickAnim(string _click)
    {
        switch (_click)
        {
            case "playclick": StartCoroutine(DelaySceneLoad()); break;
            case "BKclick": StartCoroutine(DelaySceneLoadToMenu()); break;
            case "PLAYSOUND": MenuAudio.Click(); break;
        }
    }

    public IEnumerator DelaySceneLoad()
    {
        yield return Wait.Seconds(1f);
        GlobalVariables.sSceneToBeLoaded = SceneNames.LevelSelection;
        LoadScene(SceneNames.LevelSelection);
    }

    public IEnumerator DelaySceneLoadToMenu()
    {
        yield return Wait.Seconds(1f);
        GlobalVariables.sSceneToBeLoaded = SceneNames.Menu;
        LoadScene(SceneNames.Menu);
    }
}
