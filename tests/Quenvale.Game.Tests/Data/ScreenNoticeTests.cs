using System.Reflection;

namespace Quenvale.Game.Tests;

/// <summary>What the section parsers tell the open screens.</summary>
public class ScreenNoticeTests : DataTest
{
    private readonly List<string> _heard = [];

    private sealed class Listener : SLayer
    {
        public Action<Enum>? Heard { get; set; }

        public override void Notify(Enum value) => Heard?.Invoke(value);
    }

    /// <summary>Registers a listener in the place of a screen.</summary>
    private SLayer Open<T>()
        where T : SLayer
    {
        var listener = World.Current.CreateNode(typeof(T).Name).Add<Listener>();
        listener.Heard = value => _heard.Add($"{typeof(T).Name}.{value}");

        var registry = typeof(GameManager).GetField("m_Dic", BindingFlags.Instance | BindingFlags.NonPublic)!;
        ((IDictionary<Type, SLayer>)registry.GetValue(GameManager.Instance)!)[typeof(T)] = listener;
        return listener;
    }

    private void Hears(params string[] notices)
    {
        Assert.Equal(notices, _heard);
        _heard.Clear();
    }

    [Fact]
    public void A_new_level_is_announced_once_and_not_at_sign_in()
    {
        Open<UILobby>();
        Open<UILobbyNav>().Hide();
        Open<UIStoryLive>();

        SignIn("""{ "LEVEL": { "LEVEL": 3 } }""");
        Hears();

        Data.ParseToLevel(Json("""{ "LEVEL": 4 }"""));
        Hears("UILobby.UpdateDisable", "UILobby.UpdateUserInfo", "UILobbyNav.UpdateGallery", "UIStoryLive.UpdateLevel");

        Data.ParseToLevel(Json("""{ "LEVEL": 4 }"""));
        Hears();

        Data.ParseToLevel(Json("""{ "LEVEL": 4, "EXP": 10 }"""));
        Hears("UILobby.UpdateUserInfo");
    }

    [Fact]
    public void Currencies_refresh_a_visible_top_bar_after_a_reply_only()
    {
        const string items =
            """{ "200": { "QTY": 1 }, "201": { "QTY": 1 }, "204": { "QTY": 1 }, "230": { "QTY": 1 }, "233": { "QTY": 1 } }""";
        var topBar = Open<UITopBar>();
        Open<UICharacterVoteScene>();

        SignIn($$"""{ "ITEM": {{items}} }""");
        Hears();

        Data.ParseToItem(Json(items), isShowEffect: true);
        Hears(
            "UITopBar.UpdateCash",
            "UITopBar.UpdateCoin",
            "UITopBar.UpdateTicket",
            "UICharacterVoteScene.UpdateVoteTicket"
        );

        topBar.Hide();
        Data.ParseToItem(Json(items), isShowEffect: true);
        Hears();
    }
}
