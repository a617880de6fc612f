using System.Collections;
using TrainGame.Engine.Timing;
using TrainGame.Game.Rewards;
using TrainGame.Game.Settings;
using TrainGame.Game.State;

namespace TrainGame.Game.Menus;

public sealed partial class MenuTween
{
    /// <summary>The menu buttons' dispatcher: each passes its own name, compared exactly; a name
    /// not in the table does nothing at all.</summary>
    public void OnClickAnim(string _click)
    {
        switch (_click)
        {
            case "playclick":
                MenuAudio.Click();
                StartCoroutine(DelaySceneLoad());
                break;
            case "setclick":
                SettingPopUp.SetActive(true);
                MenuAudio.Click();
                break;
            case "Gift_Btn":
                MenuAudio.Click();
                GiftPopUp.SetActive(true);
                break;
            case "Gift_Voucher":
                MenuAudio.Click();
                Prefs.SetInt("GiftTaken", 1);
                ShowCoins();
                ThankYou.SetActive(false);
                break;
            case "Accept_Btn":
                MenuAudio.Click();
                Prefs.SetInt("Accepted", 1);
                SlidePanelsIn();
                MenuAudio.Whoosh();
                partSys.SetActive(true);
                Privacypolicy.SetActive(false);
                break;
            case "WatchAndEarn":
                if (RewardedVideo.Sdk is { } sdk && sdk.IsRewardedVideoAvailable()) sdk.ShowRewardedVideo();
                break;
            case "EXITYES":
                World.Platform.Quitter.Quit();
                break;
            case "MGclick": OpenPage(Links.DeveloperPageEnglish); break;
            case "setMGclick": OpenPage(Links.DeveloperPage); break;
            case "RUclick": OpenPage(Links.GamePage); break;
            case "policlick": OpenPage(Links.PrivacyPolicy); break;
            case "T&Cclick": OpenPage(Links.TermsOfUse); break;
            case "PLAYSOUND":
            case "BKclick":
                MenuAudio.Click();
                break;
        }
    }

    /// <summary>Waits a second, then loads the garage.</summary>
    public IEnumerator DelaySceneLoad()
    {
        yield return Wait.Seconds(1f);
        GlobalVariables.sSceneToBeLoaded = SceneNames.Upgrade;
        LoadScene(SceneNames.Upgrade);
        DebugLog("Success");
    }

    GameConfig Links => GameConfig.Load(World.Log);

    /// <summary>Hands the address to the system browser, then the click sound. A link left out of
    /// the configuration (it failed its check) opens nothing.</summary>
    void OpenPage(string? address)
    {
        if (address is null) World.Log.Warning("This link is not configured; nothing to open");
        else World.Platform.WebOpener.Open(address);
        MenuAudio.Click();
    }
}
