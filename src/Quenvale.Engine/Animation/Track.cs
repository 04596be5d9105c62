namespace Quenvale.Engine;

/// <summary>What a clip does to one element: a timeline for each attribute that it animates.</summary>
public sealed class Track
{
    internal Track(IChannel[] channels)
    {
        Channels = channels;
        End = channels.Select(channel => channel.End).Append(0).Max();
    }

    internal IChannel[] Channels { get; }
    internal float End { get; }
}

/// <summary>One animated attribute of one object.</summary>
internal interface IChannel
{
    float End { get; }

    void Show(float time);

    /// <summary>Notes the present value as the one that <see cref="Restore"/> puts back.</summary>
    void Remember();

    void Restore();
}

internal sealed class Channel<T>(object owner, Accessor<T> member, Timeline<T> timeline) : IChannel
{
    private T _resting = default!;

    public float End => timeline.End;

    public void Show(float time) => member.Set(owner, timeline.Evaluate(time));

    public void Remember() => _resting = member.Get(owner);

    public void Restore() => member.Set(owner, _resting);
}
