/*
 * Presents a line as soon as the base class steps to it: UpdateData runs the layer chain, whose
 * last step offers the choice, the inference and the reward.
 */
namespace Quenvale;

/// <summary>The plain story interpreter, for stories without a live chat or awards: every line is a stage line.</summary>
public abstract class VNScriptManager<T> : VNInterpreter<T>
    where T : VNScriptManager<T>
{
    public void Play(kSCRIPT_TYPE type) => StartAfter(type, 0);

    public override void UpdateData(VNStoryData line, bool isSkip)
    {
        // Must come first: it raises the serial that the chain's callbacks capture, and raising it
        // later would silence them.
        OpenLine(line, isSkip);
        ClearStageFor(line);
        RunLayerChain(line, isSkip, () => UpdateAfterScript(line));
    }

    public virtual void UpdateAfterScript(VNStoryData line)
    {
        UpdateSelect(line.SELECT);
        UpdateInference(line.INFERENCE);
        UpdateReward(line.REWARD);
    }

    public override bool CheckFollowingData(VNStoryData src, VNStoryData dst, bool isSkip)
    {
        // Written into dst itself; an empty SFX leaves dst's own in place.
        if (src.SOUND.SFX != "")
            dst.SOUND.SFX = src.SOUND.SFX;
        return base.CheckFollowingData(src, dst, isSkip);
    }

    public override void HideUI()
    {
        base.HideUI();
        HideLayers(m_Chatting);
    }

    protected sealed override void OnUpdate() => base.OnUpdate();
}
