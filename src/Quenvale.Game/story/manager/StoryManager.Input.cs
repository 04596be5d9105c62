namespace Quenvale;

// When taps reach the story, what they snap, and the nudge for a player who has stopped tapping.
public sealed partial class StoryManager
{
    private const float kTIME_FIRST_NUDGE = 60;
    private const float kTIME_SURPRISE_FIRST_DIRECTION = 300;
    private const float kTIME_SURPRISE_SECOND_DIRECTION = 300;
    private const int kNUDGE_NICKNAME_GROUP = 5004;

    private float m_Tick;
    private float m_MaxTick = kTIME_FIRST_NUDGE;

    private static ReadOnlySpan<int> kINDEX_NEGLECT_STRING => [550, 551, 552, 553, 554];

    /// <summary>Whether anything covers the story.</summary>
    public bool GetIsIgnore() =>
        Game.HasKey<UIFade>()
        || Game.HasKey<UILog>()
        || Game.HasKey<UIPopUp>()
        || Game.HasKey<UIStoryADPopup>()
        || Game.HasKey<UICustomPopUp>()
        || Game.HasKey<UIHelpPopup>()
        || Game.HasKey<UIReviewPopup>()
        || Game.HasKey<UIShopBuyItemPopup>()
        || Game.HasKey<UIRandomBoxPopup>()
        || Game.HasKey<UIRandomBoxResultPopup>()
        || Game.HasKey<UIBagScene>()
        || Game.HasKey<UIShop>()
        || Game.HasKey<UIStoryEndingSelect>()
        || Game.IsActive<UIItemPopup>()
        || Game.IsActive<UINetworkProgress>()
        || Game.IsActive<UIStoryDonation>()
        || UICustomPopUp.m_IsActive;

    public override bool OnTouchIgnore() => GetIsIgnore() || (m_Auto == kAUTO.None && IsTouchOnHitArea());

    /// <summary>Brings the whole line to its end state, but for what refuses: a clip, or dialogue marked AUTO.</summary>
    public override bool FinishDirection()
    {
        SnapStage();
        return true;
    }

    public void StoryFinishDirection() => FinishDirection();

    public override void OnChangedAuto()
    {
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.RefreshAuto);

        // A line that is being typed ends with the pause of the new mode, or it would move on once its last letter is in,
        // before that letter has ever been drawn.
        Game.Notify<UIScript>(UIScript.kNOTIFY.CheckAuto);

        // An auto mode takes no taps, so an effect that already waits for one would hold it for ever.
        if (m_Auto != kAUTO.None && IsHeldUntilTap(m_StoryData))
            SnapHeldEffects();
    }

    /// <summary>Nothing is skipped while a clip plays.</summary>
    public override void Skip()
    {
        if (SnapStage())
            base.Skip();
    }

    protected override void OnUpdate()
    {
        if (!IsPlay())
            return;

        if (m_Auto != kAUTO.None && m_State != kSTATE.Select)
            m_Tick = 0;
        else if (GetIsIgnore())
            return;
        else
            CountIdleTime();
        base.OnUpdate();
    }

    private static bool IsHeldUntilTap(VNStoryData? line) =>
        line is { BG.DURATION: kLIMITED_DURATION } or { SCREEN_EFFECT.DURATION: kLIMITED_DURATION };

    /// <summary>
    /// Ends only the effects that can wait for a tap. The dialogue that they held back is then typed and read in the new
    /// mode; snapped along with them, it would be over before it was ever drawn.
    /// </summary>
    private void SnapHeldEffects()
    {
        foreach (var layer in new UIBaseVNLayer?[] { m_Background, m_ScreenEffect })
        {
            if (layer.Exists() && layer.EnableDirection)
                layer.FinishDirection();
        }
    }

    /// <summary>A mouse that merely rests on a button is no touch, and must not hold up the chat.</summary>
    private bool IsTouchOnHitArea()
    {
        var input = World.Input;
        return (input.PointerHeld || input.PointerReleased)
            && input.HitAreaAt(input.PointerPosition) is { } area
            && !(m_Chatting is UIStoryChat feed && feed.IsMessage(area));
    }

    /// <summary>Repeats the snapping pass until it changes nothing.</summary>
    /// <returns>Whether nothing before the dialogue is left running.</returns>
    private bool SnapStage()
    {
        while (true)
        {
            var directing = GetDirectingLayers();
            var hasReachedDialogue = base.FinishDirection();
            if (directing.SequenceEqual(GetDirectingLayers()))
                return hasReachedDialogue;
        }
    }

    private List<UIBaseVNLayer> GetDirectingLayers() => [.. BoundLayers.Where(layer => layer.EnableDirection)];

    private void CountIdleTime()
    {
        m_Tick += World.Clock.DeltaTime;
        if (World.Input.PointerPressed)
            (m_Tick, m_MaxTick) = (0, kTIME_SURPRISE_FIRST_DIRECTION);
        // A message that the feed still holds would lose what its line does once it has been read.
        else if (m_Tick >= m_MaxTick && m_Chatting is not { EnableDirection: true })
        {
            (m_Tick, m_MaxTick) = (0, kTIME_SURPRISE_SECOND_DIRECTION);
            var text = TextManager.Instance.GetBundleText(
                kINDEX_NEGLECT_STRING[World.Random.Next(kINDEX_NEGLECT_STRING.Length)]
            );
            m_Chatting?.UpdateUI(new VNScriptData { Script = text, NAME_CODE = kNUDGE_NICKNAME_GROUP }, null);
        }
    }
}
