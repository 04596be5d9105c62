/*
 * Holds the stage layers and the operations that treat them as a group. Each binding method pushes
 * a layer through GameManager, looks up the instance and keeps it in the field that the presenting
 * steps read; when the field is null, those steps pass the layer by. While a line plays,
 * IsEnableDirection decides whether a tap finishes running effects or moves the story on, and
 * FinishDirection does the finishing. Hiding and popping the whole stage both go through
 * BoundLayers.
 */
namespace Quenvale;

// Binding the stage layers, and snapping what runs on them.
public abstract partial class VNInterpreter<T>
{
    protected UIBaseBackground? m_Background;
    protected UIBaseCharacter? m_Character;
    protected UIBaseScreenEffect? m_ScreenEffect;
    protected UIBaseIllust? m_Illust;
    protected UIBaseVNDebug? m_Debug;
    protected UIBaseSelect? m_Select;
    protected UIBaseScript? m_Script;
    protected UIBaseChatting? m_Chatting;
    protected UIBaseInference? m_Inference;
    protected UIBaseReward? m_Reward;

    /// <summary>
    /// Built anew from the fields at each read, so a rebound layer is picked up. OfType drops the
    /// nulls, and Exists is asked lazily, as the loop reaches each layer.
    /// </summary>
    protected IEnumerable<UIBaseVNLayer> BoundLayers =>
        new UIBaseVNLayer?[]
        {
            m_Background,
            m_Character,
            m_ScreenEffect,
            m_Illust,
            m_Debug,
            m_Select,
            m_Script,
            m_Chatting,
            m_Inference,
            m_Reward,
        }
            .OfType<UIBaseVNLayer>()
            .Where(layer => layer.Exists());

    public void OnBackgroundEvent<TLayer>(string path)
        where TLayer : UIBaseBackground => m_Background = Bind<TLayer>(path);

    public void OnCharacterEvent<TLayer>(string path)
        where TLayer : UIBaseCharacter => m_Character = Bind<TLayer>(path);

    public void OnScreenEffectEvent<TLayer>(string path)
        where TLayer : UIBaseScreenEffect => m_ScreenEffect = Bind<TLayer>(path);

    public void OnIllustEvent<TLayer>(string path)
        where TLayer : UIBaseIllust => m_Illust = Bind<TLayer>(path);

    /// <summary>
    /// Goes through Open, not Bind, so binding does not hide this layer. IsEnableDirection leaves
    /// it out as well, so it does not hold the story back.
    /// </summary>
    public void OnDebug<TLayer>(string path)
        where TLayer : UIBaseVNDebug => m_Debug = Open<TLayer>(path);

    public void OnScriptEvent<TLayer>(string path)
        where TLayer : UIBaseScript => m_Script = Bind<TLayer>(path);

    public void OnChattingEvent<TLayer>(string path)
        where TLayer : UIBaseChatting => m_Chatting = Bind<TLayer>(path);

    public void OnRewardEvent<TLayer>(string path)
        where TLayer : UIBaseReward => m_Reward = Bind<TLayer>(path);

    /// <summary>
    /// The list itself is kept, in place of the one given to SetSelectData, and GetOptions picks a
    /// line's options from it by GROUP_CODE.
    /// </summary>
    public void OnSelectEvent<TLayer>(string path, List<VNSelectData> list)
        where TLayer : UIBaseSelect
    {
        m_Select = Bind<TLayer>(path);
        m_ListOfSelectData = list;
    }

    public void OnInferenceEvent<TLayer>(string path, List<VNInferenceData> list)
        where TLayer : UIBaseInference
    {
        m_Inference = Bind<TLayer>(path);
        m_ListOfInferenceData = list;
    }

    /// <summary>Hides the whole stage. Hiding ends a layer's effect, so none is left marked as directing.</summary>
    public override void Hide()
    {
        foreach (var layer in BoundLayers)
            PutAway(layer);
    }

    /// <summary>Clears away what the previous line showed.</summary>
    public virtual void HideUI() => HideLayers(m_Character, m_Illust, m_Script);

    public virtual bool IsEnableDirection() =>
        IsDirecting(m_Background)
        || IsDirecting(m_ScreenEffect)
        || IsDirecting(m_Character)
        || IsDirecting(m_Illust)
        || IsDirecting(m_Select)
        || IsDirecting(m_Script)
        || IsDirecting(m_Chatting)
        || IsDirecting(m_Inference)
        || IsDirecting(m_Reward);

    /// <summary>One snapping pass. A snap lets the line go on into its next step, which may start another effect.</summary>
    /// <returns>Whether the pass got as far as the dialogue and the chat.</returns>
    public virtual bool FinishDirection()
    {
        // The later steps wait for the background's end callback, so snapping it may start the
        // character's effect. Returning here leaves that effect to another pass: one tap ends the
        // background, the next one the character.
        if (Snap(m_Background))
            return false;

        // The chain does not wait for the screen effect, so its result does not stop the pass.
        Snap(m_ScreenEffect);
        if (Snap(m_Character) || Snap(m_Illust))
            return false;

        Snap(m_Script);
        Snap(m_Chatting);
        return true;
    }

    /// <summary>Whether the dialogue is still being typed.</summary>
    public bool GetIsScriptDirection() => m_Script.Exists() && m_Script.GetIsScriptDirection();

    /// <summary>Tells the characters who speaks.</summary>
    public void UpdateCharacterActive(VNScriptData data)
    {
        if (m_Character.Exists() && m_Character is UICharacter characters)
            characters.UpdateSpeak(data);
    }

    protected static void HideLayers(params ReadOnlySpan<UIBaseVNLayer?> layers)
    {
        foreach (var layer in layers)
        {
            if (layer.Exists())
                layer.Hide();
        }
    }

    private void PopLayers()
    {
        // The fields are typed by base class, so the runtime type is needed to name the layer that
        // was pushed.
        foreach (var layer in BoundLayers)
            GameManager.Instance.Pop(layer.GetType());
    }

    private static TLayer? Open<TLayer>(string path)
        where TLayer : UIBaseVNLayer
    {
        GameManager.Instance.Push<TLayer>(path);
        return GameManager.Instance.GetObject<TLayer>();
    }

    private static TLayer? Bind<TLayer>(string path)
        where TLayer : UIBaseVNLayer
    {
        var layer = Open<TLayer>(path);
        // A fresh layer must not count as directing, or IsReadyForNext would hold the story back.
        if (layer != null)
            PutAway(layer);
        return layer;
    }

    private static void PutAway(UIBaseVNLayer layer)
    {
        layer.Hide();
        // Cleared after Hide, so the flag ends up false whatever hiding does to it.
        layer.EnableDirection = false;
    }

    private static bool IsDirecting(UIBaseVNLayer? layer) => layer.Exists() && layer.IsEnableDirection();

    private static bool Snap(UIBaseVNLayer? layer)
    {
        // False means there was nothing to finish, which lets FinishDirection go on to the next
        // layer.
        if (!layer.Exists() || !layer.EnableDirection)
            return false;

        layer.FinishDirection();
        return true;
    }
}
