namespace Quenvale;

/// <summary>Where accessories sit on a character, by item code.</summary>
public class CharacterDirectionSetting
{
    public List<VNCharacterPosition> m_ListOfAccessoryPosition = [];

    public bool IsAccessoryItem(int itemCode) => m_ListOfAccessoryPosition.Exists(entry => entry.CODE == itemCode);

    public Vector2 GetAccessoryPosition(int itemCode) =>
        m_ListOfAccessoryPosition.Find(entry => entry.CODE == itemCode)?.POS ?? Vector2.Zero;
}
