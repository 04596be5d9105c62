namespace Quenvale;

/// <summary>One character on the stage.</summary>
public class VNCharacterData
{
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        ZoomIn = 8,
        ZoomOut = 9,
    }

    public enum kPOSITION
    {
        Center = 0,
        Left = 1,
        Right = 2,
        Torso = 3,
    }

    public enum kPOSITION_V2
    {
        Center = 0,
        Left = 1,
        Right = 2,
        LeftHalf = 3,
        RightHalf = 4,
        ReverseCenter = 10,
        ReverseLeft = 11,
        ReverseRight = 12,
        ReverseLeftHalf = 13,
        ReverseRightHalf = 14,
    }

    /// <summary>The member names are also the names of a skeletal character's animations.</summary>
    public enum kFACE
    {
        Default = 0,
        Serious = 1,
        Smile = 2,
        Laugh = 3,
        Nervous = 4,
        Angry = 5,
        Sad = 6,
        Amaze = 7,
        Fear = 8,
        Pain = 9,
        Persona01 = 10,
        Persona02 = 11,
        Madness = 12,
        Madness2 = 13,
        Default_eyeroll = 14,
        Default_Camera = 15,
    }

    public enum kMOUTH
    {
        Mouth_01 = 0,
        Mouth_02 = 1,
    }

    public enum kIDLE
    {
        Idle = 0,
    }

    public enum kFACE_EF
    {
        Fear = 1,
        Shock = 2,
    }

    public int CODE;

    /// <summary>The body picture, or the skin of a skeletal character.</summary>
    public int BODY;
    public int ARM;

    /// <summary>A <see cref="kFACE"/>.</summary>
    public int FACE;
    public int POSE;

    /// <summary>The mouth stays still while the character speaks.</summary>
    public bool MOUTH;

    /// <summary>A <see cref="kMOUTH"/>.</summary>
    public int SPINE_MOUTH;

    /// <summary>The effect shown over the character; "1" hides it.</summary>
    public string EMOTION = "";
    public int ACCESSORY;
    public int COSTUME;
    public kEFFECT EFFECT;
    public kPOSITION_V2 POSITION;

    /// <summary>Seconds; 0 is the layer's default.</summary>
    public float DURATION;
    public string ANIMATION = "";
}
