namespace Quenvale.Engine.Tests;

/// <summary>Writes down the handlers it gets, and lets a test act from inside one.</summary>
internal sealed class Probe : Component
{
    public List<string> Heard { get; set; } = [];
    public Dictionary<string, Action> On { get; } = [];

    public static Probe AddTo(World world, Node? parent = null) => world.CreateNode("Probe", parent).Add<Probe>();

    /// <summary>What was heard since the last call, without the fixed steps, which fall unevenly on frames.</summary>
    public string Drain()
    {
        var heard = string.Join(' ', Heard.Where(handler => handler != "fixed"));
        Heard.Clear();
        return heard;
    }

    protected override void OnCreate() => Hear("create");

    protected override void OnEnable() => Hear("enable");

    protected override void OnStart() => Hear("start");

    protected override void OnFixedStep() => Hear("fixed");

    protected override void OnUpdate() => Hear("update");

    protected override void OnLateUpdate() => Hear("late");

    protected override void OnFocus(bool hasFocus) => Hear(hasFocus ? "gain" : "loss");

    protected override void OnDisable() => Hear("disable");

    protected override void OnDestroy() => Hear("destroy");

    private void Hear(string handler)
    {
        Heard.Add(handler);
        On.GetValueOrDefault(handler)?.Invoke();
    }
}
