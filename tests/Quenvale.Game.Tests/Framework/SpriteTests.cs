/*
 * Puts a single Sprite through the update methods of SpriteManager and reads back the atlas and
 * sprite name that a call leaves on it. The sprite is reused from call to call, so an update that
 * failed to switch the atlas would leave the previous one in place and fail the comparison. The
 * local function Shows runs one update and makes that comparison.
 */
namespace Quenvale.Game.Tests;

/// <summary>The naming rules against the shipped art.</summary>
public class SpriteTests
{
    private static SpriteManager Sprites => SpriteManager.Instance;
    private static TableManager Tables => TableManager.Instance;

    [Fact]
    public void One_sprite_changes_atlas_with_its_kind_and_the_shop_atlas_follows_the_language()
    {
        using var player = Player.OnEmptyScreen();
        var sprite = player.World.CreateNode("Probe").Add<Sprite>();
        var cutscene = Tables.GetItemList(ItemData.kTYPE.Cutscene)[0].ITEM_CODE;

        Shows("Item", "232", () => Sprites.UpdateItem(sprite, cutscene));
        Shows("Common32", "Icon_character_07", () => Sprites.UpdateCharacterIcon(sprite, 7));
        Shows("FaceChip", "12", () => Sprites.UpdateFaceChip(sprite, 12));
        Shows("Common32", "tag_sale", () => Sprites.UpdateShopBonusTag(sprite, ShopBonusData.kTYPE.Sale, true));
        Shows("Common32", "frame_ssr", () => Sprites.UpdateGradeFrame(sprite, ItemData.kGRADE.SSR));
        Shows("Common32", "icon_user_rank01_5", () => Sprites.UpdateUserIcon(sprite, 5));
        Shows("Shop_English", "314", () => Sprites.UpdateShopSprite(sprite, 314, true));
        LocalizationSettings.Instance.SetLanguage("Korean");
        Shows("Shop_Korean", "314", () => Sprites.UpdateShopSprite(sprite, 314, true));

        // The given size decides the result: the sprite ends 40 by 40 although pixel-perfect
        // sizing is asked for too.
        Sprites.UpdateItem(sprite, (int)kITEM.Dia, isMakePixelPerfect: true, size: 40);
        Assert.Equal(new Vector2(40), sprite.Size);

        void Shows(string atlas, string name, Action update)
        {
            update();
            Assert.Equal((atlas, name), (sprite.Atlas?.Name, sprite.SpriteName));
            // The name is only a string; a width above zero needs a picture behind it.
            Assert.True(sprite.ImageSize.X > 0, name);
        }
    }
}
