namespace Quenvale;

/// <summary>A character layer that lights whoever speaks, draws them in front and dims the others.</summary>
public class UICharacter : UIBaseCharacter
{
    /// <summary>The slots that take part in the highlight, in the order in which they are stacked.</summary>
    protected virtual IEnumerable<UICharacterSlot> Cast => m_List.OfType<UICharacterSlot>();

    public void UpdateSpeak(VNScriptData scriptData)
    {
        switch ((kCHARACTER)scriptData.NAME_CODE)
        {
            case kCHARACTER.Double:
                ActiveDoubleCharacter(StoryManager.Instance.GetStoryData()?.CHARACTER ?? []);
                break;
            case kCHARACTER.Triple or kCHARACTER.All or kCHARACTER.Staffs or kCHARACTER.AllVillagers or kCHARACTER.Cast:
                ActiveAllCharacter();
                break;
            case (>= kCHARACTER.VoiceCorvenik and <= kCHARACTER.VoiceXelbrin) or kCHARACTER.Riddler:
                NoActiveAllCharacter();
                break;
            case var speaker:
                ActiveCharacter((int)speaker.GetActor());
                break;
        }
    }

    public virtual void NoActiveAllCharacter() => Highlight([]);

    public virtual void ActiveAllCharacter() => Highlight([.. Cast]);

    /// <summary>A speaker who is not on the stage dims everybody.</summary>
    public virtual void ActiveCharacter(int charCode) => Highlight([.. SlotOf(charCode)]);

    public virtual void ActiveDoubleCharacter(List<VNCharacterData> list) =>
        Highlight([.. list.SelectMany(entry => SlotOf(entry.CODE))]);

    public virtual void StopMouthAnimation()
    {
        foreach (var slot in m_List.OfType<UICharacterSlot>())
            slot.StopMouthAnimation();
    }

    private IEnumerable<UICharacterSlot> SlotOf(int charCode) => Cast.Where(slot => slot.Role.CODE == charCode).Take(1);

    private void Highlight(List<UICharacterSlot> speakers)
    {
        var depth = 0;
        foreach (var slot in Cast.Except(speakers))
            slot.UpdateNoSpeak(depth++);
        foreach (var slot in speakers)
            slot.UpdateSpeak(depth++, !slot.Role.MOUTH);
    }
}
