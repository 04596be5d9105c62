namespace Quenvale;

/// <summary>Relates the names that speak to the characters who stand on the stage.</summary>
public static class SpeakerExtension
{
    /// <summary>The member of the cast who plays that role; anyone else is themselves.</summary>
    public static kCHARACTER GetActor(this kCHARACTER speaker) =>
        speaker switch
        {
            kCHARACTER.Writer => kCHARACTER.Iltrevon,
            kCHARACTER.DollStaff => kCHARACTER.Tumblo,
            kCHARACTER.CameraStaff => kCHARACTER.Udrovan,
            kCHARACTER.RiddlerXelbrin => kCHARACTER.Xelbrin,
            kCHARACTER.RiddlerDormeth => kCHARACTER.Dormeth,
            _ => speaker,
        };
}
