using System.Collections;

namespace Quenvale;

/// <summary>The stage layer that types one line of dialogue into a label.</summary>
public class UIBaseScript : UIBaseVNLayer
{
    protected string kDEFAULT_TEXT_COLOR_HEXADECIMAL = "[FFFFFF]";
    protected float kTYPING_END_DELAY = 0.25f;
    protected float kTYPING_DELAY = 0.025f;
    protected Node? m_RootOfName;
    protected Label? m_LabelOfName;
    protected Label? m_LabelOfNoneTalkBoxScript;
    protected VNScriptData? m_Data;
    protected bool m_IsEndTypingDelay;
    private Queue<string> m_TextQueue = [];
    private string m_TypedText = "";
    private bool m_IsScriptDirection;

    /// <summary>Types the line. A line without text hides the layer and ends at once.</summary>
    public virtual void UpdateUI(VNScriptData data, bool isSkip, Action? endCallback)
    {
        StopTyping();
        m_Data = data;
        m_EndCallback = endCallback;

        var text = GetText();
        if (text == "")
        {
            Hide();
            EndLine();
            return;
        }

        EnableDirection = true;
        UpdateSizeSymbol(text);
        Show();
        m_TextQueue = SplitText(text);
        UpdateName();
        UpdateTalkBox();
        UpdateTorso(data.FACE_CHIP);
        // A speed below 0 would never type a letter, and hold the line for ever.
        m_Coroutine = StartRoutine(TypeText(data.SPEED > 0 ? data.SPEED : 1));
    }

    /// <summary>Shows the rest of the line at once, unless the line forbids it.</summary>
    public override void FinishDirection()
    {
        if (!EnableDirection || m_Data is { AUTO: true })
            return;

        StopTyping();
        TypeRest();
        EndLine();
    }

    public override void DisposeObject() => m_Data = null;

    public virtual string GetText() => "";

    public virtual Label? GetLabelWithType() => m_LabelOfNoneTalkBoxScript;

    public virtual void UpdateSizeSymbol(string text) { }

    public virtual void UpdateName() => ShowName(m_RootOfName, m_LabelOfName);

    public virtual void UpdateTalkBox() { }

    public virtual void UpdateTorso(int faceChip) { }

    /// <summary>Whether letters are still being typed; false during the pause that follows them.</summary>
    public bool GetIsScriptDirection() => m_IsScriptDirection;

    public void UpdateLabel(string text) => GetLabelWithType()?.Text = text;

    public Queue<string> SplitText(string text) => ScriptCutter.Cut(text, kDEFAULT_TEXT_COLOR_HEXADECIMAL);

    protected void ShowName(Node? plate, Label? label)
    {
        var nameCode = m_Data?.NAME_CODE ?? 0;
        plate?.SetActive(nameCode != 0);
        if (nameCode == 0)
            return;

        label?.Text =
            VNTools.ResourcePath == VNTools.kRESOURCE_PATH.ResourcesFolder
                ? TextManager.Instance.GetLocalText(nameCode)
                : TextManager.Instance.GetBundleText(nameCode);
    }

    private IEnumerator TypeText(float speed)
    {
        m_IsScriptDirection = true;
        UpdateLabel(m_TypedText = "");
        if (StoryManager.Instance.Auto == kAUTO.Fast2x)
            TypeRest();

        for (var time = 0f; m_TextQueue.Count > 0; )
        {
            yield return null;
            time += World.Clock.DeltaTime * speed;
            if (time < kTYPING_DELAY)
                continue;

            time -= kTYPING_DELAY;
            UpdateLabel(m_TypedText += m_TextQueue.Dequeue());
        }

        m_IsScriptDirection = false;

        // The pause is the auto modes' and follows the mode as it is now, so a player who turns them off during it has
        // the line at its end at once, and the next tap moves on rather than only ending the pause.
        for (var paused = 0f; m_IsEndTypingDelay && paused < kTYPING_END_DELAY; paused += World.Clock.DeltaTime)
            yield return null;

        m_Coroutine = null;
        EndLine();
    }

    private void TypeRest()
    {
        UpdateLabel(m_TypedText += string.Concat(m_TextQueue));
        m_TextQueue.Clear();
    }

    private void StopTyping()
    {
        StopVNCoroutine();
        m_IsScriptDirection = false;
    }

    private void EndLine()
    {
        EnableDirection = false;
        ExecuteEndCallback();
    }
}
