/*
 * Builds a path from a name or code and passes it to UpdateTexture with the bundle to load it
 * from, so folder and bundle have to be changed together. Background and lobby pictures are
 * skipped when the widget already holds a texture of that name; the others are loaded again on
 * each call. Where perfect size is asked for, the widget takes on the picture's own size after the
 * load.
 */
namespace Quenvale;

// Whole pictures, each from the bundle of its kind.
public partial class SpriteManager
{
    private const string kTEXTURE_HELP = "Textures/HelpBanner/{0}";
    private const string kTEXTURE_MISSION = "Textures/Mission/{0}";
    private const string kTEXTURE_ILLUST = "Textures/Cutscene/{0}";
    /// <summary>
    /// Ends in a slash because UpdateCharacterTexture adds the file name directly after it.
    /// </summary>
    private const string kTEXTURE_CHARACTER_TEXTURE = "Textures/Character/Char_{0}/";
    private const string kTEXTURE_CHARACTER_BODY = "Textures/Character/Char_{0}/body_0";
    private const string kTEXTURE_CHARACTER_ACCESSORY = "Textures/Character/Char_{0}/accessory_{1}";
    private const string kTEXTURE_BG = "Textures/BG/{0}";
    private const string kTEXTURE_RANDOM_BOX = "Textures/RandomBox/{0}";
    private const string kTEXTURE_LOBBY = "Textures/Lobby/{0}";
    private const string kTEXTURE_DONATION_FORMAT = "Textures/Donation/{0}_{1}";
    private const string kRANDOM_BOX_NORMAL = "texture_randombox_normal_close";
    private const string kRANDOM_BOX_PREMIUM = "texture_randombox_premium_close";
    private const string kRANDOM_BOX_NORMAL_OPEN = "texture_randombox_normal_open";
    private const string kRANDOM_BOX_PREMIUM_OPEN = "texture_randombox_premium_open";

    public void UpdateHelp(Picture texture, string texureName) =>
        UpdateTexture(texture, kBUNDLE.HelpBanner, Format(kTEXTURE_HELP, texureName), isPerfect: true);

    public void UpdateMissionLocation(Picture texture, string imageName) =>
        UpdateTexture(texture, kBUNDLE.Mission, Format(kTEXTURE_MISSION, imageName), isPerfect: true);

    public void UpdateRandomBox(Picture texture, RandomBoxInfoData.kTYPE type)
    {
        // Any type other than A counts as premium, including one added to the enum later.
        var name = type == RandomBoxInfoData.kTYPE.A ? kRANDOM_BOX_NORMAL : kRANDOM_BOX_PREMIUM;
        UpdateTexture(texture, kBUNDLE.RandomBox, Format(kTEXTURE_RANDOM_BOX, name), isPerfect: true);
    }

    public void UpdateOpenRandomBox(Picture texture, RandomBoxInfoData.kTYPE type)
    {
        // Has to divide the types as UpdateRandomBox does, or a box would change its kind on
        // opening.
        var name = type == RandomBoxInfoData.kTYPE.A ? kRANDOM_BOX_NORMAL_OPEN : kRANDOM_BOX_PREMIUM_OPEN;
        UpdateTexture(texture, kBUNDLE.RandomBox, Format(kTEXTURE_RANDOM_BOX, name), isPerfect: true);
    }

    /// <summary>
    /// The character comes before the item: character 2 and item 31 give Textures/Donation/2_31.
    /// </summary>
    public void UpdateDonation(Picture texture, int characterCode, int itemCode) =>
        UpdateTexture(
            texture,
            kBUNDLE.Donation,
            Format(kTEXTURE_DONATION_FORMAT, characterCode, itemCode),
            isPerfect: true
        );

    public void UpdateCharacterBody(Picture texture, int characterIndex) =>
        UpdateCharacter(texture, Format(kTEXTURE_CHARACTER_BODY, characterIndex));

    /// <summary>
    /// The file name is added after formatting, so braces in it are not read as placeholders. Index
    /// 3 and "face" give Textures/Character/Char_3/face.
    /// </summary>
    public void UpdateCharacterTexture(Picture texture, int characterIndex, string fileName) =>
        UpdateCharacter(texture, Format(kTEXTURE_CHARACTER_TEXTURE, characterIndex) + fileName);

    public void UpdateAccessory(Picture texture, int characterCode, int accessoryCode) =>
        UpdateCharacter(texture, Format(kTEXTURE_CHARACTER_ACCESSORY, characterCode, accessoryCode));

    public void UpdateBGTexture(Picture texture, string fileName, bool isPerfect)
    {
        // The name must be the bare file name to match the loaded texture. On a match isPerfect is
        // ignored too, and the widget keeps the size it has.
        if (texture.Texture?.Name != fileName)
            UpdateTexture(texture, kBUNDLE.BG, Format(kTEXTURE_BG, fileName), isPerfect);
    }

    public void UpdateLobbyTexture(Picture texture, string fileName, bool isPerfect)
    {
        // Only the name is compared, so a background with the same name already on the widget
        // passes for the lobby picture.
        if (texture.Texture?.Name != fileName)
            UpdateTexture(texture, kBUNDLE.Lobby, Format(kTEXTURE_LOBBY, fileName), isPerfect);
    }

    public void UpdateIllustTexture(Picture texture, string? illustName, bool isPerfect)
    {
        // Without a name the widget keeps its picture and its rotation.
        if (!string.IsNullOrEmpty(illustName))
            UpdateIllustTextureComplete(texture, Format(kTEXTURE_ILLUST, illustName), isPerfect);
    }

    /// <summary>
    /// Expects the whole path, folder included, where UpdateIllustTexture takes only the name.
    /// </summary>
    public void UpdateIllustTextureComplete(Picture texture, string path, bool isPerfect)
    {
        UpdateTexture(texture, kBUNDLE.Cutscene, path, isPerfect);
        // The node keeps its rotation when the texture changes, so one left by an earlier picture
        // would tilt this one as well.
        texture.Node.Rotation = texture.Node.Turn = 0;
    }

    private void UpdateCharacter(Picture texture, string path) =>
        UpdateTexture(texture, kBUNDLE.Character, path, isPerfect: true);
}
