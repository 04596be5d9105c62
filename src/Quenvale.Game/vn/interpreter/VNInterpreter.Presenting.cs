namespace Quenvale;

// Presenting one line: a chain of steps, each started by the end callback of the layer before it.
public abstract partial class VNInterpreter<T>
{
    /// <summary>The duration of an effect that runs until the player taps.</summary>
    public const float kLIMITED_DURATION = -1;

    /// <summary>What such an effect lasts where no tap can end it.</summary>
    public const float kDEFAULT_DURATION = 1;

    private int m_LineSerial;

    public abstract void UpdateData(VNStoryData line, bool isSkip);

    /// <summary>The step, as a callback that does nothing once the story has left the present line.</summary>
    protected Action WhileOnLine(Action step)
    {
        var serial = m_LineSerial;
        return () =>
        {
            if (serial == m_LineSerial)
                step();
        };
    }

    /// <summary>Whatever the present line still waits for no longer continues it.</summary>
    protected virtual void AbandonLine() => m_LineSerial++;

    /// <summary>What a line does before any layer sees it.</summary>
    protected void OpenLine(VNStoryData line, bool isSkip)
    {
        AbandonLine();
        UpdateToNext();
        PlayBGM(line.SOUND);
        if (!isSkip)
            PlayEffectAndVibrate(line);
    }

    protected void ClearStageFor(VNStoryData line)
    {
        HideUI();

        // With no option to pick, nothing would ever lead out of that state.
        if (GetOptions(line.SELECT).Count > 0)
            m_State = kSTATE.Select;
    }

    protected void RunLayerChain(VNStoryData line, bool isSkip, Action last) =>
        RunSteps([
            next => UpdateBackground(line.BG, next),
            next => UpdateDebug(line, next),
            next => UpdateScreenEffect(line.SCREEN_EFFECT, next),
            next => UpdateCharacter(line, next),
            next => UpdateIllust(line.ILLUST, next),
            next => UpdateScript(line.SCRIPT, isSkip, next),
            _ => last(),
        ]);

    /// <summary>Each step is handed the callback that starts the one after it.</summary>
    protected void RunSteps(Action<Action>[] steps, int first = 0) =>
        steps[first](WhileOnLine(() => RunSteps(steps, first + 1)));

    protected void UpdateBackground(VNBackgroundData data, Action next)
    {
        data.DURATION = EndWithoutTap(data.DURATION, TakesTaps);
        if (m_Background.Exists())
            m_Background.UpdateUI(data, next);
        else
            next();
    }

    protected void UpdateChatting(VNScriptData data, Action next)
    {
        if (m_Chatting.Exists())
            m_Chatting.UpdateUI(data, next);
        else
            next();
    }

    /// <returns>Whether there was a choice to show.</returns>
    protected bool UpdateSelect(VNStorySelectData data)
    {
        if (!m_Select.Exists() || GetOptions(data) is not [_, ..] options)
            return false;

        m_Select.UpdateUI(options, data.TIME_LIMIT);
        return true;
    }

    protected void UpdateInference(VNStoryInferenceData data)
    {
        if (m_Inference.Exists() && data.GROUP_CODE != 0)
            m_Inference.UpdateUI(
                data.IMAGE_NAME,
                m_ListOfInferenceData.FindAll(area => area.GROUP_CODE == data.GROUP_CODE)
            );
    }

    protected void UpdateReward(VNRewardData data)
    {
        if (m_Reward.Exists() && !data.IsEmpty())
            m_Reward.UpdateUI(data);
    }

    private void PlayEffectAndVibrate(VNStoryData line)
    {
        PlayEffect(line.SOUND);
        if (line.VIB != 0 && m_Vibration)
            UtilManager.Instance.Vibrator();
    }

    private void UpdateDebug(VNStoryData line, Action next)
    {
        if (m_Debug.Exists())
            m_Debug.UpdateUI(line, LastIndex, next);
        else
            next();
    }

    /// <summary>The effect runs alongside the steps that follow.</summary>
    private void UpdateScreenEffect(VNScreenData data, Action next)
    {
        data.DURATION = EndWithoutTap(data.DURATION, TakesTaps);
        if (m_ScreenEffect.Exists())
            m_ScreenEffect.UpdateUI(data);
        next();
    }

    private void UpdateCharacter(VNStoryData line, Action next)
    {
        if (m_Character.Exists())
            m_Character.UpdateUI(line.CHARACTER, line.SCRIPT.NAME_CODE, next);
        else
            next();
    }

    private void UpdateIllust(List<VNIllustData> list, Action next)
    {
        foreach (var data in list)
            data.DURATION = EndWithoutTap(data.DURATION, m_Auto == kAUTO.None);

        if (m_Illust.Exists())
            m_Illust.UpdateUI(list, next);
        else
            next();
    }

    private void UpdateScript(VNScriptData data, bool isSkip, Action next)
    {
        switch (m_ScriptType)
        {
            case kSCRIPT_TYPE.Script when m_Script.Exists():
                m_Script.UpdateUI(data, isSkip, next);
                break;
            case kSCRIPT_TYPE.Script:
                next();
                break;
            case kSCRIPT_TYPE.Chatting:
                UpdateChatting(data, next);
                break;
        }
    }

    private static float EndWithoutTap(float duration, bool canTap) =>
        duration == kLIMITED_DURATION && !canTap ? kDEFAULT_DURATION : duration;
}
