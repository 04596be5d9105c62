/*
 * Turns a touch on a button into a change of screen. OnTouch checks the level, marks the button
 * through Select and opens the screen through SwitchTo, which hides the lobby and pops the other
 * scenes before it pushes a new one. Notify is the way in for other code that wants a red dot or a
 * level lock brought up to date. The last lobby line is kept, so its music can start again when
 * the bar is shown.
 */
using static Quenvale.EventManager;

namespace Quenvale;

/// <summary>The five buttons that switch between the lobby and the screens that replace it. It also owns their music.</summary>
public class UILobbyNav : SLayer
{
    private const string kNAME_ANIMATION = "Play";

    /// <summary>In the order of <see cref="kBUTTON_TYPE"/>.</summary>
    private List<Animator> m_LobbyAnimator = [];
    private List<TapButtonData> m_Button = [];
    private Node m_RootOfLobbyRedDot = null!;
    private Node m_RootOfGalleryRedDot = null!;
    private Node m_RootOfAwardRedDot = null!;
    private Node m_RootOfMissionRedDot = null!;
    private UILevelLimitIcon m_MissionLvLimit = null!;
    private UILevelLimitIcon m_GalleryLvLimit = null!;

    /// <summary>
    /// Null until the first UpdateSound; Show then has no music to start.
    /// </summary>
    private LobbyScriptData? m_LobbyScript;
    /// <summary>
    /// Written by Select alone, so it agrees with the button that is lit. Before Initialization it
    /// holds the zero value, Gallery.
    /// </summary>
    private kBUTTON_TYPE m_SelectedButton;

    /// <summary>A button's node has the name of its member.</summary>
    public enum kBUTTON_TYPE
    {
        /// <summary>
        /// The numbers are positions in m_LobbyAnimator and are also compared with each button's
        /// INDEX, so a new order here must be matched in both.
        /// </summary>
        Gallery = 0,
        Award = 1,
        Lobby = 2,
        Inventory = 3,
        Mission = 4,
    }

    public enum kNOTIFY
    {
        UpdateGallery = 0,
        UpdateMission = 1,
        UpdateLobbyNoti = 2,
        UpdateAward = 3,
        /// <summary>
        /// Notify has no handler for this value, so sending it changes nothing.
        /// </summary>
        UpdateInventory = 4,
        UpdateDisable = 5,
    }

    public kBUTTON_TYPE SelectedButton => m_SelectedButton;

    private static GameManager Game => GameManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        // Marks the lobby's button without opening anything, since Select doesn't call SwitchTo.
        Select(kBUTTON_TYPE.Lobby);
        foreach (var button in m_Button)
            button.CALLBACK = OnTouch;
        UpdateDisable();
    }

    /// <summary>Lights the dots afresh, which the replies that come while the bar is hidden pass by.</summary>
    public override void Show()
    {
        base.Show();
        UpdateRedDot();
        // The music may have changed while another screen was up, so the kept line is played
        // again.
        if (m_LobbyScript != null)
            UpdateSound(m_LobbyScript);
    }

    public override void Hide()
    {
        base.Hide();
        DisableAnimation();
    }

    public override void Notify(Enum value)
    {
        // Only the choice is made here; a value without a handler gives null, and the call below
        // is then skipped.
        Action? handler = value.Parse<kNOTIFY>() switch
        {
            kNOTIFY.UpdateGallery => UpdateGalleryRedDot,
            kNOTIFY.UpdateMission => UpdateMissionRedDot,
            kNOTIFY.UpdateLobbyNoti => UpdateLobbyRedDot,
            kNOTIFY.UpdateAward => UpdateAwardRedDot,
            kNOTIFY.UpdateDisable => UpdateDisable,
            _ => null,
        };
        handler?.Invoke();
    }

    public void OnTouch(Node button)
    {
        // The node's name must be exactly that of a member, or Enum.Parse throws.
        var type = Enum.Parse<kBUTTON_TYPE>(button.Name);
        // Comes before any change, so a refused touch leaves the selection and the screen as they
        // were.
        if (!CheckLv(type))
            return;
        // A second touch on the lit button only moves its icon; the open screen is not closed and
        // built again.
        if (type == m_SelectedButton)
        {
            PlayIconAnimation(type);
            return;
        }

        // Must come before PlayIconAnimation, because Select switches off the animators of all
        // buttons, this one included.
        Select(type);
        PlayIconAnimation(type);
        kSFX.BUTTON.Play();
        SwitchTo(type);
    }

    /// <summary>Goes back to the lobby as its button does, for a scene that closes itself.</summary>
    public void SelectLobby()
    {
        // Unlike a touch, this checks no level and plays neither the button's sound nor its icon
        // animation.
        Select(kBUTTON_TYPE.Lobby);
        SwitchTo(kBUTTON_TYPE.Lobby);
    }

    /// <summary>Whether the player's level opens that button. If not, a toast says which level does.</summary>
    public bool CheckLv(kBUTTON_TYPE type) =>
        type switch
        {
            kBUTTON_TYPE.Mission => LevelGate.Pass(Constants.kVALUE_LEVEL_MISSION),
            kBUTTON_TYPE.Gallery => LevelGate.Pass(Constants.kVALUE_LEVEL_GALLERY),
            _ => true,
        };

    /// <summary>Plays the line's music, and plays it again whenever the bar is shown.</summary>
    public void UpdateSound(LobbyScriptData line)
    {
        // Kept even if the bar is hidden at the moment, so the next Show plays the newest line.
        m_LobbyScript = line;
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.BGM, line.BGM);
        SoundManager.Instance.CheckPlayBGM2(kBUNDLE.BGM, line.SUB_BGM, line.GetVolume());
    }

    /// <summary>
    /// Works out all four dots from the current data; Notify refreshes just the one it is asked
    /// for.
    /// </summary>
    public void UpdateRedDot()
    {
        UpdateLobbyRedDot();
        UpdateGalleryRedDot();
        UpdateAwardRedDot();
        UpdateMissionRedDot();
    }

    public void UpdateLobbyRedDot() => m_RootOfLobbyRedDot.SetActive(RedDotRules.HasLobbyNews);

    public void UpdateGalleryRedDot() => m_RootOfGalleryRedDot.SetActive(RedDotRules.HasGalleryNews);

    public void UpdateAwardRedDot() => m_RootOfAwardRedDot.SetActive(DataManager.Instance.GetIsClearAward());

    public void UpdateMissionRedDot() => m_RootOfMissionRedDot.SetActive(DataManager.Instance.IsCompleteMission());

    public void UpdateDisable()
    {
        m_MissionLvLimit.UpdateIcon();
        m_GalleryLvLimit.UpdateIcon();
    }

    public void DisableAnimation() => m_LobbyAnimator.ForEach(animator => animator.Enabled = false);

    public void PlayIconAnimation(kBUTTON_TYPE type)
    {
        // The member's number is the index: Mission, 4, needs a fifth animator in the list.
        var animator = m_LobbyAnimator[(int)type];
        // DisableAnimation may have left it off, so it is switched on before the trigger.
        animator.Enabled = true;
        animator.Trigger(kNAME_ANIMATION);
    }

    private static void SwitchTo(kBUTTON_TYPE type)
    {
        switch (type)
        {
            case kBUTTON_TYPE.Lobby:
                // MakeWay only hid the lobby, so it is shown again here and not pushed like the
                // scenes.
                CloseScenes();
                Game.Show<UILobby>();
                break;
            case kBUTTON_TYPE.Gallery:
                MakeWay(kEVENT_NAME.LOBBY_GALLERY);
                Game.Push<UIGalleryScene>(Constants.kPREFAB_UI_GALLERY_SCENE);
                break;
            case kBUTTON_TYPE.Award:
                MakeWay(kEVENT_NAME.LOBBY_AWARD);
                Game.Push<UIAwardScene>(scene => scene.UpdateUI(true), Constants.kPREFAB_UI_AWARD_SCENE);
                break;
            case kBUTTON_TYPE.Inventory:
                MakeWay(kEVENT_NAME.LOBBY_BAG);
                Game.Push<UIBagScene>(ShowBag, Constants.kPREFAB_UI_BAG_POPUP);
                break;
            case kBUTTON_TYPE.Mission:
                MakeWay(kEVENT_NAME.LOBBY_MISSION);
                Game.Push<UIMissionScene>(scene => scene.Show(), Constants.kPREFAB_UI_MISSION_SCENE);
                break;
        }
    }

    private static void ShowBag(UIBagScene scene)
    {
        scene.Show();
        scene.UpdateUI();
    }

    /// <summary>
    /// Logs the event and clears the view for the scene that SwitchTo pushes next. It must run
    /// before that push, because CloseScenes pops that type of scene too.
    /// </summary>
    private static void MakeWay(kEVENT_NAME appEvent)
    {
        EventManager.Instance.AppEvent(appEvent);
        Game.Hide<UILobby>();
        CloseScenes();
    }

    /// <summary>
    /// Pops the four scene types without asking which is open. A new scene reached from the bar has
    /// to be added here, or it would stay up after a switch.
    /// </summary>
    private static void CloseScenes()
    {
        Game.Pop<UIGalleryScene>();
        Game.Pop<UIAwardScene>();
        Game.Pop<UIMissionScene>();
        Game.Pop<UIBagScene>();
    }

    /// <summary>
    /// Moves the mark only: the button whose INDEX equals the type is lit, the others go dark and
    /// the icons stop. Opening the screen is left to the caller.
    /// </summary>
    private void Select(kBUTTON_TYPE type)
    {
        foreach (var button in m_Button)
            button.SetActive(button.INDEX == (int)type);
        DisableAnimation();
        m_SelectedButton = type;
    }

    /// <summary>
    /// Finds the button by its node's name. Nothing happens if there is no match or if
    /// Initialization hasn't set CALLBACK yet.
    /// </summary>
    private void OnTouchButton(Node node) => m_Button.Find(button => button.NAME == node.Name)?.CALLBACK?.Invoke(node);
}
