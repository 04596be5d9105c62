/*
 * Shows one age and, when touched, hands it to the callback from UpdateUI and closes the age
 * popup.
 */
namespace Quenvale;

/// <summary>One age of the age picker.</summary>
public class UIAgeSlot : SObject
{
    private Label m_LabelOfAge = null!;
    private int m_Age;
    private Action<int>? m_Callback;

    public void UpdateUI(int age, Action<int> callback)
    {
        m_Age = age;
        m_Callback = callback;
        m_LabelOfAge.Text = $"{age}";
        Show();
    }

    public void OnTouchSlot()
    {
        // The callback goes first, because DisposeObject clears both it and the age when the slot
        // returns to its pool.
        m_Callback?.Invoke(m_Age);
        GameManager.Instance.Pop<UIAgePopup>();
        kSFX.CONFIRM.Play();
    }

    public override void DisposeObject()
    {
        m_Callback = null;
        m_Age = 0;
        PoolManager.Instance.Push<UIAgeSlot>(this);
    }
}
