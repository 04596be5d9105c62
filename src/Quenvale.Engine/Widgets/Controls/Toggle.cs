namespace Quenvale.Engine;

/// <summary>A control that a click switches on or off. In a group a click only switches it on, and the others off.</summary>
public sealed class Toggle : Widget
{
    private bool _isOn;

    /// <summary>Raised on a real change, by the player or by code; in a group, after every member has its new state.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (!IsCreated)
                _isOn = value;
            else if (_isOn != value && !IsDestroyed)
                Switch(value);
        }
    }

    /// <summary>A node above all the toggles that exclude each other; each of them names it.</summary>
    public Node? Group { get; set; }

    /// <summary>Active while the toggle is on.</summary>
    public Node? Mark { get; set; }

    protected override void OnCreate()
    {
        Node.GetOrAdd<HitArea>().Click += () => IsOn = Group is not null || !IsOn;
        Show(_isOn);
    }

    private void Switch(bool isOn)
    {
        var rival = isOn ? Group?.GetInChildren<Toggle>().FirstOrDefault(IsRival) : null;
        rival?.Show(false);
        Show(isOn);
        rival?.Changed?.Invoke(false);
        Changed?.Invoke(isOn);
    }

    private bool IsRival(Toggle other) => other.IsOn && other.Group == Group;

    private void Show(bool isOn)
    {
        _isOn = isOn;
        Mark?.SetActive(isOn);
    }
}
