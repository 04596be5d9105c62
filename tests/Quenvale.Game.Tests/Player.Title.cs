using Quenvale.Server;

namespace Quenvale.Game.Tests;

// The road from launch to the title, by clicks.
public partial class Player
{
    /// <summary>A guest who has played before, just launched: the content warning is coming up.</summary>
    public static Player Returning(
        Action<User>? arrange = null,
        string language = "English",
        int height = WorldOptions.MinDesignHeight
    )
    {
        var player = SignedIn(
            user =>
            {
                MakeRegular(user);
                user.Routes[user.Character].Current = 110;
                arrange?.Invoke(user);
            },
            language,
            height
        );
        DataManager.Instance.SettingData.IS_FIRST_CONNECTION = false;
        DataManager.Instance.SaveSettingData();
        player.Relaunch();
        return player;
    }

    /// <summary>Touches the content warning away.</summary>
    public Player SkipWarning()
    {
        Sees<UITriggerWarning>();
        Click("Skip").Sees<UITitle>();
        return this;
    }

    /// <summary>From the first launch, as a test account that declines notifications, to the title's start prompt.</summary>
    public Player SignInForTheFirstTime()
    {
        SkipWarning().Click("Exit").Click("Account1").ClickText(TextManager.Instance.GetLocalText(999));
        return this;
    }

    /// <summary>From the title's start prompt through the nickname popup.</summary>
    public Player StartAs(string name)
    {
        Click("Start").Click("Name").Type(name).Click("Next").Click("Confirm");
        return this;
    }
}
