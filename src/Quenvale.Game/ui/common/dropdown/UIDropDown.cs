using System.Collections;

namespace Quenvale;

/// <summary>A button that shows the chosen entry, and unfolds the list to choose from.</summary>
public partial class UIDropDown : SObject
{
    private const float kHEIGHT_CLOSED = 1;

    private readonly List<UIDropDownSlot> m_ListOfContentSlot = [];
    private float kTIME_OPEN_CLOSE_ANIMATION = 1;
    private string kNAME_TAG_IGNORE_CLICK = "DropDown";
    private int kHEIGHT_DEFAULT = 24;
    private Label m_LabelOfRoot = null!;
    private Node m_RootOfContent = null!;
    private Node m_RootOfDownSignIcon = null!;
    private Node m_RootOfUpSignIcon = null!;
    private Grid m_GridOfSlot = null!;
    private Widget m_WidgetOfGrid = null!;
    private Widget m_SpriteOfBG = null!;
    private Routine? m_Corutine;
    private int m_SelectedEnumValue;
    private bool m_IsOpen;
    private int m_Height;

    public Label LabelOfRoot => m_LabelOfRoot;

    /// <summary>The value of the chosen entry.</summary>
    public int SelectedPoplistType => m_SelectedEnumValue;

    /// <summary>Keeps the list open when the player presses outside it.</summary>
    public bool IsLockTouchExit { get; set; }

    public bool IsOpen
    {
        get => m_IsOpen;
        set
        {
            if (m_IsOpen == value)
                return;

            m_IsOpen = value;
            foreach (var slot in m_ListOfContentSlot)
                slot.IsCanSelect = value;
            StopRoutine(m_Corutine);
            m_Corutine = StartRoutine(value ? Unfold() : Fold());
            m_RootOfDownSignIcon.SetActive(value);
            m_RootOfUpSignIcon.SetActive(!value);
        }
    }

    /// <summary>Chooses the entry with that value, tells the owner and closes the list.</summary>
    public void SelectContentSlot(int value)
    {
        foreach (var slot in m_ListOfContentSlot)
            slot.IsSelected = false;
        if (m_ListOfContentSlot.Find(slot => slot.SlotIndex == value) is not { } chosen)
            return;

        m_SelectedEnumValue = value;
        m_LabelOfRoot.Text = chosen.Text;
        chosen.IsSelected = true;
        IsOpen = false;
    }

    public void OnTouchButton()
    {
        m_RootOfContent.SetActive(true);
        IsOpen = !IsOpen;
        kSFX.BUTTON.PlayFromBundle();
    }

    /// <summary>Closes the list without the animation.</summary>
    public void ForceClose()
    {
        IsOpen = false;
        StopRoutine(m_Corutine);
        m_RootOfContent.SetActive(false);
        m_SpriteOfBG.Height = 0;
    }

    public override void DisposeObject()
    {
        m_ListOfContentSlot.DisposeSlots();
        PoolManager.Instance.Push<UIDropDown>(this);
    }

    protected override void OnUpdate()
    {
        if (m_IsOpen && !IsLockTouchExit && World.Input.PointerPressed && !IsPointerInside())
            IsOpen = false;
    }

    // Whatever the interface shows under the pointer counts, so that a toast or the busy overlay lying over the list
    // does not close it.
    private bool IsPointerInside() =>
        World
            .FindAll<Camera>()
            .Where(camera => camera.Role == CameraRole.Interface)
            .SelectMany(camera => camera.HitAreasAt(World.Input.PointerPosition))
            .Any(area => area.Node.Tag == kNAME_TAG_IGNORE_CLICK);

    private IEnumerator Unfold()
    {
        m_GridOfSlot.Node.SetActive(true);
        while (m_SpriteOfBG.Height < m_Height)
        {
            var step = Math.Min(2 * World.Clock.DeltaTime / kTIME_OPEN_CLOSE_ANIMATION, 1);

            // Rounded up, or the last pixels would never be reached.
            Shape(
                MathF.Ceiling(float.Lerp(m_SpriteOfBG.Height, m_Height, step)),
                float.Lerp(m_SpriteOfBG.Alpha, 1, step)
            );
            yield return null;
        }
        Shape(m_Height, alpha: 1);
    }

    private IEnumerator Fold()
    {
        m_GridOfSlot.Node.SetActive(false);
        while (m_SpriteOfBG.Height > kHEIGHT_CLOSED)
        {
            var step = Math.Min(World.Clock.DeltaTime / kTIME_OPEN_CLOSE_ANIMATION, 1);
            Shape(
                MathF.Floor(float.Lerp(m_SpriteOfBG.Height, kHEIGHT_CLOSED, step)),
                float.Lerp(m_SpriteOfBG.Alpha, 0, Math.Min(2 * step, 1))
            );
            yield return null;
        }
        Shape(kHEIGHT_CLOSED, alpha: 0);
    }

    private void Shape(float height, float alpha)
    {
        m_SpriteOfBG.Height = height;
        m_SpriteOfBG.Alpha = m_WidgetOfGrid.Alpha = alpha;
    }
}
