namespace Quenvale;

/// <summary>Sound effects; a member's name is its clip under "Sounds/SFX/", built in or in the SFX bundle.</summary>
public enum kSFX
{
    APPLAUSE = 0,
    GATCHA_1 = 1,
    GATCHA_2 = 2,
    GATCHA_3 = 3,
    ITEM_GET = 4,
    BUTTON = 5,
    CANCEL = 6,
    CONFIRM = 7,
    TOAST1 = 8,
    TOAST2 = 9,
    SELECT = 10,
    UPGRADE = 11,
    DONATION_1 = 12,
    DONATION_2 = 13,
    DONATION_3 = 14,
    DONATION_4 = 15,
}
