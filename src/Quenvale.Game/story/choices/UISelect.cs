namespace Quenvale;

/// <summary>The options of a choice, stacked above the dialogue box.</summary>
public sealed class UISelect : UIBaseSelect
{
    public enum kNOTIFY
    {
        TimeOut = 0,
        Vibrate = 1,

        /// <summary>The player's items have changed.</summary>
        Update = 2,
    }

    private const float kSHAKE_POWER = 0.7f;

    private Grid m_GridOfSelect = null!;
    private bool m_IsTimeOver;

    /// <summary>How high the options reach, in the world.</summary>
    public float Top => m_GridOfSelect.Node.ToWorld(new Vector2(0, m_GridOfSelect.Bounds?.Top ?? 0)).Y;

    private static GameManager Game => GameManager.Instance;

    private IEnumerable<UISelectSlot> Slots => m_List.OfType<UISelectSlot>();

    private UISelectSlot? HiddenSlot => Slots.FirstOrDefault(slot => slot.Data is { IS_INVISIBLE: true });

    /// <summary>
    /// The time has run out into the hidden option, but the server's answer has not come. A touch on the options asks
    /// for the hidden option again, since the server may have recorded it already and the time for the others is over.
    /// </summary>
    public bool IsTimeOver => m_IsTimeOver && HiddenSlot != null;

    /// <summary>
    /// The option whose answer was lost. The server may have recorded it, and charged for it or followed its link, so
    /// the next touch on the options and the end of the time ask for it again rather than for another.
    /// </summary>
    public UISelectSlot? UnansweredSlot { get; private set; }

    public void SetUnanswered(UISelectSlot slot) => UnansweredSlot = slot;

    /// <summary>Asks again for the option whose answer was lost, if any. A refusal then frees the options.</summary>
    public bool TakeUnanswered()
    {
        if (UnansweredSlot is not { } asked)
            return false;

        UnansweredSlot = null;
        asked.OnPlaySelect();
        return true;
    }

    public override void UpdateUI(List<VNSelectData> list, float timeLimit)
    {
        Game.DisposeObjectList(m_List);
        m_IsTimeOver = false;
        UnansweredSlot = null;
        Game.Show<UITopBar>();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.InsertDia);
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.HideMenuButton);
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.OnSelectMode);
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.OpenAniamtion);
        EnableDirection = true;

        foreach (var row in list)
            AddSlot(row, m_GridOfSelect.Node)?.Node.SetActive(!row.IS_INVISIBLE);
        m_GridOfSelect.Reposition();
        ShowTimeLimit(timeLimit);
        Show();

        // A hidden option is the one taken when the time runs out. With nothing else to take and no time to run out,
        // the story would wait for ever, so the time is over at once.
        if (timeLimit == 0 && list.TrueForAll(row => row.IS_INVISIBLE))
            Notify(kNOTIFY.TimeOut);
    }

    public override void ShowTimeLimit(float timeLimit)
    {
        if (timeLimit != 0)
            Game.Push<UISelectTimer>(
                timer =>
                {
                    timer.UpdateUI(timeLimit);

                    // A question typed on under the backlog asks it there. The backlog brings the timer back when it
                    // closes, and a hidden timer stands still until then.
                    if (Game.HasKey<UILog>())
                        timer.Hide();
                },
                Constants.kPREFAB_UI_STORY_SELECT_TIMER
            );
    }

    public override void FinishDirection() => EnableDirection = false;

    public override void Hide()
    {
        Game.Pop<UISelectTimer>();
        Game.Notify<UITopBar>(UITopBar.kNOTIFY.ShowMenuButton);
        Game.Hide<UITopBar>();
        Game.Notify<UIStoryOption>(UIStoryOption.kNOTIFY.OnNormalMode);
        base.Hide();
    }

    public override void Notify(Enum value)
    {
        switch (value.Parse<kNOTIFY>())
        {
            case kNOTIFY.TimeOut:
                if (!TakeUnanswered())
                {
                    m_IsTimeOver = true;
                    HiddenSlot?.ProcessTimeOut();
                }
                break;
            case kNOTIFY.Vibrate:
                foreach (var slot in m_List)
                    (slot as UISelectSlot)?.UpdateVibrateUI(kSHAKE_POWER);
                break;
            case kNOTIFY.Update:
                foreach (var slot in Slots.Where(slot => slot.HasPaidLook))
                    slot.UpdatePayUI();
                break;
        }
    }
}
