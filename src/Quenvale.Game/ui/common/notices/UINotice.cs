/*
 * Turns a slot's touch notification into a flag and leaves other notifications to the base board.
 */
namespace Quenvale;

/// <summary>The notice board that follows the sign-in.</summary>
public class UINotice : UIBaseNotice
{
    public new enum kNOTIFY
    {
        /// <summary>
        /// Matches the base entry, which slots send and Notify parses as this enum.
        /// </summary>
        UpdateHeight = 0,
        UpdateIsTouchBanner = 1,
    }

    public bool m_IsTouchBanner;

    public override void Notify(Enum value)
    {
        if (value.Parse<kNOTIFY>() == kNOTIFY.UpdateIsTouchBanner)
            m_IsTouchBanner = true;
        else
            base.Notify(value);
    }

    public override void OnEscapeEvent() => CloseWithCancel();
}
