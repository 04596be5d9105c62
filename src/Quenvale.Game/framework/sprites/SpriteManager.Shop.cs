/*
 * Picks shop sprites from an atlas whose name ends in the current language and hands them to
 * SetSprite, which loads an atlas only when the widget holds a different one. The atlas name is
 * built on every call, so after a change of language a widget keeps its old art until it is
 * updated again. Bonus tags and icons go through UpdateCommon instead, to an atlas shared by all
 * languages.
 */
namespace Quenvale;

// The shop's art has words in it, so there is an atlas for each language.
public partial class SpriteManager
{
    private const string kSHOP_ATLAS_NAME = "Shop";
    private const string kLOBBY_PACKAGE_POPUP = "SPECIALDEAL_BANNER";
    private const string kLOBBY_PACKAGE_ICON = "Lobby_{0}";
    private const string kWARDROBE_BANNER = "WARDROBE_BANNER_{0}";
    private const string kSHOP_BONUS_TAG_FORMAT = "tag_{0}";
    private const string kSHOP_BONUS_ICON_FORMAT = "icon_{0}_20x20";

    public string GetShopAtlasName() => $"{kSHOP_ATLAS_NAME}_{LocalizationSettings.Instance.GetCurrentLanguage()}";

    public void UpdateShopSprite(Sprite sprite, string name) =>
        SetSprite(sprite, GetShopAtlasName(), name, isPerfect: true);

    public void UpdateShopSprite(Sprite sprite, int index, bool isMakePerfect) =>
        SetSprite(sprite, GetShopAtlasName(), $"{index}", isMakePerfect);

    public void UpdateLobbyPackageIcon(Sprite sprite, int index) =>
        UpdateShopSprite(sprite, Format(kLOBBY_PACKAGE_ICON, index));

    public void UpdateLobbyPackagePopup(Sprite sprite) => UpdateShopSprite(sprite, kLOBBY_PACKAGE_POPUP);

    /// <summary>
    /// The enum's number goes into the name, so the character with value 3 gets WARDROBE_BANNER_3,
    /// and renumbering the enum would change the pictures.
    /// </summary>
    public void UpdateWardrobeBanner(Sprite sprite, kCHARACTER character) =>
        UpdateShopSprite(sprite, Format(kWARDROBE_BANNER, (int)character));

    public void UpdateShopBonusTag(Sprite sprite, ShopBonusData.kTYPE bonusType, bool isPixelPerfect) =>
        UpdateCommon(sprite, Format(kSHOP_BONUS_TAG_FORMAT, bonusType.ToString().ToLowerInvariant()), isPixelPerfect);

    public void UpdateShopBonusIcon(Sprite sprite, int itemCode, bool isPixelPerfect) =>
        UpdateCommon(sprite, Format(kSHOP_BONUS_ICON_FORMAT, itemCode), isPixelPerfect);
}
