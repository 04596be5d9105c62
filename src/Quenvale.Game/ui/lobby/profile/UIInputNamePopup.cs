/*
 * Switches between two views, the name field and a question that repeats the name. OnTouchNext
 * lets only a valid name through to the question, OnTouchCancle returns to the field, and
 * OnTouchConfirm checks the name again through the base class before it is sent as a first name.
 */
namespace Quenvale;

/// <summary>Asks a new player for a nickname, and then whether it is right. Only a name closes it.</summary>
public class UIInputNamePopup : UIBaseNamePopup
{
    private Node m_RootOfReconfirm = null!;
    private Node m_RootOfInput = null!;
    private Label m_LabelOfReconfrim = null!;

    public override void Initialization()
    {
        base.Initialization();
        m_Input.Value = "";
        ShowView(isReconfirm: false);
    }

    public void OnTouchNext()
    {
        if (!IsValidText(m_Input.Value))
        {
            ShowRefusal();
            return;
        }

        var question = TextManager.Instance.FormatLocalText(kLOCAL_TEXT_CONFIRM_NAME, $"[00D0D2]{m_Input.Value}[-]");
        // Only the first line break is widened to a blank line: "A\nB\nC" becomes "A\n\nB\nC", and
        // a text without a break is unchanged.
        m_LabelOfReconfrim.Text = string.Join("\n\n", question.Split('\n', 2));
        ShowView(isReconfirm: true);
        kSFX.CONFIRM.Play();
    }

    public void OnTouchCancle()
    {
        kSFX.CANCEL.Play();
        ShowView(isReconfirm: false);
    }

    public void OnTouchConfirm() => OnTouchSubmit(m_Input.Value);

    protected override void Submit(string name)
    {
        kSFX.CONFIRM.Play();
        Send(name, isFirst: true, () => EventManager.Instance.AppEvent(EventManager.kEVENT_NAME.STEP_NAME_SELECT));
    }

    private void ShowView(bool isReconfirm)
    {
        m_RootOfReconfirm.SetActive(isReconfirm);
        m_RootOfInput.SetActive(!isReconfirm);
        if (!isReconfirm)
            m_Input.Focus();
    }
}
