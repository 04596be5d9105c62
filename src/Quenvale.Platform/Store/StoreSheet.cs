/*
 * Asks the player how to settle one product and answers with a StoreChoice through SystemSheet.
 * TryOpen puts the sheet up and Fill writes its labels from the shop row; Buy and Defer then close
 * it with their answer.
 */
namespace Quenvale.Platform;

public enum StoreChoice
{
    /// <summary>
    /// Must keep the value zero: Dismissal is not overridden here, so the back key and Dismiss
    /// answer default, which is this.
    /// </summary>
    Cancel,
    Buy,
    Defer,
}

/// <summary>The test store's till: buy now, pay later, or leave it.</summary>
public sealed class StoreSheet : SystemSheet<StoreChoice>
{
    private const int TextBuyFor = 10922;
    private const int TextPayOwed = 10925;
    private const int TextAmount = 10927;

    // Bound by the template.
    public Label ProductName = null!;
    public Label Contents = null!;
    public Label Price = null!;
    public Label BuyLabel = null!;
    public Node OwedMark = null!;

    /// <param name="isOwed">The player has already chosen to pay for this product later.</param>
    public static bool TryOpen(World world, StoreProduct product, bool isOwed, Action<StoreChoice> onClosed)
    {
        var sheet = TryOpen<StoreSheet>(world, onClosed);
        // A null sheet means another one is up. The caller then gets false, and onClosed will not
        // run for it.
        sheet?.Fill(product, isOwed);
        return sheet is not null;
    }

    public void Buy() => Close(StoreChoice.Buy);

    public void Defer() => Close(StoreChoice.Defer);

    private void Fill(StoreProduct product, bool isOwed)
    {
        var texts = TextManager.Instance;
        var row = TableManager.Instance.GetShopData(product.Id)!;
        ProductName.Text = texts.FindBundleText(row.INDEX) ?? product.Id;
        Contents.Text = string.Join(
            '\n',
            row.REWARD.Select(item => texts.FormatLocalText(TextAmount, texts.FindBundleText(item.ITEM_CODE), item.QTY))
        );
        Price.Text = product.Metadata.PriceText;
        BuyLabel.Text = texts.GetLocalText(isOwed ? TextPayOwed : TextBuyFor);
        OwedMark.SetActive(isOwed);
    }
}
