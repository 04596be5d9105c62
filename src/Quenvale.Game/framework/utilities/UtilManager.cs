namespace Quenvale;

/// <summary>Small services around the device and the scene.</summary>
public partial class UtilManager : SingletonObject<UtilManager>
{
    /// <summary>The largest interface area.</summary>
    public Vector2 ScreenMaxSize { get; } = Constants.kSCREEN_SIZE_MAX;

    private static World World => World.Current;

    public T? FindObject<T>(Enum tag)
        where T : class => FindObject<T>(tag.ToString());

    public T? FindObject<T>(string tag)
        where T : class => World.FindByTag(tag) is { } node ? node as T ?? node.Get<T>() : null;

    /// <summary>From a point of the screen to interface coordinates.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screenPos) =>
        screenPos / (GameManager.Instance.GetUIRoot()?.Scale.X ?? 1);

    public Vector2 ClampPositionWithScreenSize(Vector2 worldPos) =>
        Vector2.Clamp(worldPos, -ScreenMaxSize / 2, ScreenMaxSize / 2);

    /// <summary>From device pixels, counted from the bottom left, to interface coordinates.</summary>
    public Vector2 InputPosToUIPos(Vector2 pos)
    {
        var game = GameManager.Instance;
        var share = Vector2.Clamp(pos / game.DeviceScreenSize, Vector2.Zero, Vector2.One);
        return game.GameScreenSize * game.Ratio * (share - new Vector2(0.5f));
    }

    /// <summary>Stretches a scroll view's window as the screen is stretched.</summary>
    public void CalculateScrollArea(Panel scrollView) => scrollView.Height *= GameManager.Instance.Ratio.Y;

    /// <summary>The size shrunk to fit, its shape kept; never enlarged.</summary>
    public Vector2 FixedToMaxSize(int maxWidth, int maxHeight, int currentWidth, int currentHeight)
    {
        var size = new Vector2(currentWidth, currentHeight);
        if (currentWidth <= maxWidth && currentHeight <= maxHeight)
            return size;

        // Multiplying first keeps the side that limits exact.
        return (long)maxWidth * currentHeight <= (long)maxHeight * currentWidth
            ? size * maxWidth / currentWidth
            : size * maxHeight / currentHeight;
    }

    /// <summary>The nearest thing that the camera sees under the pointer.</summary>
    public Node? GetTouchObject(Camera? camera) =>
        camera?.HitAreasAt(World.Input.PointerPosition).FirstOrDefault()?.Node;

    public Node? GetTouchObject(Camera? camera, Enum tag) =>
        GetTouchObject(camera) is { } hit && hit.Tag == tag.ToString() ? hit : null;

    /// <summary>The nearest such component of the interface under the pointer.</summary>
    public T? GetTouchObject<T>()
        where T : class =>
        World
            .FindAll<Camera>()
            .Where(camera => camera.Role == CameraRole.Interface)
            .SelectMany(camera => camera.HitAreasAt(World.Input.PointerPosition))
            .Select(area => area.Node.Get<T>())
            .FirstOrDefault(found => found != null);

    /// <summary>The clip at that place, counted from 1.</summary>
    public Clip? GetAnimationState(Animator animation, int findIndex) =>
        animation.Clips.ElementAtOrDefault(findIndex - 1);

    public Clip? GetAnimationState(Animator animation, string name) =>
        Array.Find(animation.Clips, clip => clip.Name == name);

    /// <summary>The sum of the positions of the node and its ancestors, without the root's.</summary>
    public Vector2 GetObjectPosition(Node obj) =>
        obj.Parent is { } parent ? obj.Position + GetObjectPosition(parent) : Vector2.Zero;

    /// <summary>Where the first of that many cells lies when their row is centred.</summary>
    public float GetFirstObjectPositionX(float cellWidth, int count) => (count - 1) * -0.5f * cellWidth;

    public float GetFirstObjectPositionY(float cellHeight, int count) => (count - 1) * 0.5f * cellHeight;

    /// <summary>Whether a number drawn from min to max, both included, is at most the rate.</summary>
    public bool CheckRandom(int min, int max, int rate) => min < max && World.Random.NextInt64(min, max + 1L) <= rate;

    /// <summary>Whether a number drawn from min to max + 1 is at most the rate.</summary>
    public bool CheckRandom(float min, float max, float rate) =>
        min < max && float.Lerp(min, max + 1, World.Random.NextSingle()) <= rate;

    /// <summary>A random 128-bit id in Base64, without any slash.</summary>
    public string GetNewGuid()
    {
        Span<byte> id = stackalloc byte[16];
        World.Random.NextBytes(id);
        return Convert.ToBase64String(id).Replace("/", "");
    }
}
