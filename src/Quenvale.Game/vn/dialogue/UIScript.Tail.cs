/*
 * Places or hides the bubble's tail for each story line. UIScript.UpdateUI calls PointTail once
 * the line is being typed, so CurrentBox already matches its type, and FindTailPosition picks one
 * of three fixed spots or null for no tail.
 */
using static Quenvale.VNCharacterData;

namespace Quenvale;

// The speech bubble's tail, which points at whoever speaks.
public partial class UIScript
{
    private Vector2 kPOS_TAIL_LEFT,
        kPOS_TAIL_CENTER,
        kPOS_TAIL_RIGHT;
    private Node? m_RootOfNormalTail,
        m_RootOfWhisperTail;

    private void PointTail(VNScriptData data, VNStoryData? line)
    {
        // Shout and narration boxes have no tail node, so they stop here.
        if (line == null || CurrentBox.Tail is not { } tail)
            return;

        // The tailless types share a box with their tailed counterparts, so the tail has to be
        // switched off explicitly.
        var hasTail =
            data.TYPE is not (VNScriptData.kTYPE_V2.NoTailNormal or VNScriptData.kTYPE_V2.NoTailWhispter)
            && line.CHARACTER.Count > 0;
        var position = hasTail ? FindTailPosition((kCHARACTER)data.NAME_CODE, line.CHARACTER) : null;
        tail.SetActive(position != null);
        tail.Position = position ?? tail.Position;
    }

    private Vector2? FindTailPosition(kCHARACTER speaker, List<VNCharacterData> characters)
    {
        // A crowd has no single place on stage, so it is settled before the lookup.
        if (IsCrowd(speaker))
            return kPOS_TAIL_CENTER;
        // This compares enum values, so a member numbered between these two also loses its tail.
        if (speaker is >= kCHARACTER.VoiceCorvenik and <= kCHARACTER.VoiceXelbrin)
            return null;

        // A speaker who is not among the line's characters gives null and falls to the last arm,
        // which hides the tail.
        return characters.Find(character => character.CODE == (int)speaker.GetActor())?.POSITION switch
        {
            kPOSITION_V2.Left or kPOSITION_V2.LeftHalf or kPOSITION_V2.ReverseLeft or kPOSITION_V2.ReverseLeftHalf =>
                kPOS_TAIL_LEFT,
            kPOSITION_V2.Right
            or kPOSITION_V2.RightHalf
            or kPOSITION_V2.ReverseRight
            or kPOSITION_V2.ReverseRightHalf => kPOS_TAIL_RIGHT,
            kPOSITION_V2.Center or kPOSITION_V2.ReverseCenter => kPOS_TAIL_CENTER,
            _ => null,
        };
    }

    private static bool IsCrowd(kCHARACTER speaker) =>
        speaker
            is kCHARACTER.Double
                or kCHARACTER.Triple
                or kCHARACTER.All
                or kCHARACTER.Staffs
                or kCHARACTER.AllVillagers
                or kCHARACTER.Monster2
                or kCHARACTER.Cast;
}
