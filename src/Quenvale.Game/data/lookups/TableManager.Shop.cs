namespace Quenvale;

// The shop, the ad shop and the currency sale.
public sealed partial class TableManager
{
    public List<ShopData> GetShopDatas() => m_ListOfShopData;

    public List<ShopData> GetShopDatas(ShopData.kTYPE type) => m_ListOfShopData.FindAll(row => row.TYPE == type);

    public List<ShopData> GetShopDatas(ShopData.kTAB tab) => m_ListOfShopData.FindAll(row => row.TAB == tab);

    public ShopData? GetShopData(int index) => m_ListOfShopData.Find(row => row.INDEX == index);

    /// <summary>
    /// The row of a store product. An empty id finds none, although rows priced in a game currency have one.
    /// </summary>
    public ShopData? GetShopData(string? pid) =>
        string.IsNullOrEmpty(pid) ? null : m_ListOfShopData.Find(row => row.AOS_ID == pid);

    /// <summary>The products to register with the store.</summary>
    public List<ProductData> GetShopPID() =>
        [
            .. m_ListOfShopData
                .Where(row => row.AOS_ID != "")
                .Select(row => new ProductData
                {
                    AOS_ID = row.AOS_ID,
                    IOS_ID = row.AOS_ID,
                    NONCONSUMABLES = row.NONCONSUMABLES,
                }),
        ];

    public List<ADShopData> GetADShopDataList() => m_ListOfADShopData;

    public ADShopData? GetADShopData(int index) => m_ListOfADShopData.Find(slot => slot.INDEX == index);

    public LobbyScriptData? GetRandomADShopScript(LobbyScriptData.kTYPE type) =>
        Pick(m_ListOfADShopScript.FindAll(line => line.TYPE == type));

    public CurrencySaleData? GetCurrencySaleData() => m_CurrencySaleData;
}
