namespace Quenvale.Engine;

/// <summary>One living copy of skeleton data: its skin, the animations on its numbered tracks and the pose they make.</summary>
public sealed class Figure
{
    private readonly List<SkeletonTrack> _tracks = [];
    private readonly Bone[] _bones;
    private readonly string?[] _attachments;
    private readonly Color[] _colors;
    private readonly Color[] _colorsBelow;

    public Figure(SkeletonData data)
    {
        Data = data;
        _bones = [.. data.Bones.Select(setup => new Bone(setup))];
        _attachments = new string?[data.Slots.Length];
        _colors = new Color[data.Slots.Length];
        _colorsBelow = new Color[data.Slots.Length];
        Advance(0);
    }

    public SkeletonData Data { get; }
    public string? Skin { get; private set; }

    /// <summary>Seconds of crossfade when <see cref="Play"/> is given none.</summary>
    public float DefaultMix { get; set; }

    /// <summary>False, and no change, when the data has no such skin.</summary>
    public bool SetSkin(string name)
    {
        if (!Data.HasSkin(name))
            return false;
        Skin = name;
        return true;
    }

    /// <summary>Starts an animation from its beginning. Null, and no change, when the data has none of that name.</summary>
    public Playback? Play(int track, string? animation, bool loop, float? mix = null)
    {
        if (Data.FindAnimation(animation) is not { } found)
            return null;

        while (_tracks.Count <= track)
            _tracks.Add(new());
        var playback = new Playback(found, loop);
        _tracks[track].FadeTo(playback, mix ?? DefaultMix);
        return playback;
    }

    /// <summary>What a track plays; null when it is empty or mixing out.</summary>
    public Playback? Current(int track) => _tracks.ElementAtOrDefault(track)?.Current;

    /// <summary>Empties a track, at once or by fading its animation out.</summary>
    public void Stop(int track, float mix = 0) => _tracks.ElementAtOrDefault(track)?.FadeTo(null, mix);

    public void StopAll() => _tracks.Clear();

    public Bone? FindBone(string name) => Array.Find(_bones, bone => bone.Name == name);

    /// <summary>Moves every track on and poses the figure.</summary>
    public void Advance(float seconds)
    {
        ResetToSetup();
        foreach (var track in _tracks)
        {
            track.Advance(seconds);
            _colors.CopyTo(_colorsBelow, 0);
            foreach (var playback in track.Playbacks)
            {
                PoseBones(playback);
                PoseSlots(playback, showsAttachments: playback == track.Current || playback.Weight > 0.5f);
            }
        }

        foreach (var bone in _bones)
        {
            var local = Place(bone.Position, bone.Rotation, bone.Scale);
            bone.Transform = bone.Setup.Parent < 0 ? local : local * _bones[bone.Setup.Parent].Transform;
        }
    }

    /// <summary>What a slot shows in the present pose, if anything.</summary>
    internal PosedPiece? PieceIn(int slot)
    {
        if (_attachments[slot] is not { } name || _colors[slot].A <= 0)
            return null;
        var attachment = Data.FindAttachment(Skin, name);
        if (Data.FindPiece(attachment.Piece) is not { } sprite)
            return null;

        var bone = _bones[Data.Slots[slot].Bone];
        var anchor = attachment.Offset is null
            ? Data.Origin + bone.Setup.Joint * new Vector2(1, -1)
            : sprite.CanvasSize / 2;
        var corner = sprite.Offset - anchor;
        var transform =
            Matrix3x2.CreateTranslation(corner.X, -corner.Y)
            * Place(attachment.Offset ?? Vector2.Zero, attachment.Rotation, attachment.Scale)
            * bone.Transform;
        return new(sprite, transform, _colors[slot]);
    }

    private void ResetToSetup()
    {
        foreach (var bone in _bones)
            (bone.Position, bone.Rotation, bone.Scale) = (bone.Setup.Position, bone.Setup.Rotation, bone.Setup.Scale);
        for (var i = 0; i < _colors.Length; i++)
            (_attachments[i], _colors[i]) = (Data.Slots[i].Attachment, Data.Slots[i].Color);
    }

    private void PoseBones(Playback playback)
    {
        var (time, weight) = (playback.LocalTime, playback.Weight);
        foreach (var motion in playback.Animation.Bones)
        {
            var bone = _bones[motion.Bone];
            bone.Position += (motion.Translate?.Evaluate(time) ?? Vector2.Zero) * weight;
            bone.Rotation += (motion.Rotate?.Evaluate(time) ?? 0) * weight;
            bone.Scale *= Vector2.Lerp(Vector2.One, motion.Scale?.Evaluate(time) ?? Vector2.One, weight);
        }
    }

    private void PoseSlots(Playback playback, bool showsAttachments)
    {
        var (time, weight) = (playback.LocalTime, playback.Weight);
        foreach (var (slot, attachment, color) in playback.Animation.Slots)
        {
            if (showsAttachments && attachment is not null && time >= attachment.Start)
                _attachments[slot] = attachment.Evaluate(time);
            if (color is not null)
                _colors[slot] = Shift(_colors[slot], _colorsBelow[slot], color.Evaluate(time), weight);
        }
    }

    // Each animation of a crossfade adds its share of the change, so a colour that both hold never dips.
    private static Color Shift(Color color, Color from, Color to, float weight) =>
        new(
            color.R + (to.R - from.R) * weight,
            color.G + (to.G - from.G) * weight,
            color.B + (to.B - from.B) * weight,
            color.A + (to.A - from.A) * weight
        );

    private static Matrix3x2 Place(Vector2 position, float degrees, Vector2 scale) =>
        Matrix3x2.CreateScale(scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
        * Matrix3x2.CreateTranslation(position);
}

/// <summary>A piece ready to draw. The transform puts the top left corner of its trimmed picture in the skeleton's space.</summary>
internal readonly record struct PosedPiece(AtlasSprite Sprite, Matrix3x2 Transform, Color Color);
