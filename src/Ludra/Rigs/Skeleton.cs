using System.Numerics;

namespace Ludra;

/// <summary>One rig's bones and slots as they are posed now, and the skin they wear.</summary>
public sealed class Skeleton
{
    readonly Bone[] bones;
    readonly float[] pose;
    readonly string?[] attachments;

    // What each slot showed last, so that the skin is asked only when an animation swaps something.
    readonly (string? Attachment, Picture? Picture)[] shown;

    // What each slot showed before that, to stand in for a picture that is still being made.
    readonly Picture?[] before;
    readonly Dictionary<string, Picture> pictures = [];
    readonly SlotSprite?[] sprites;

    internal Skeleton(RigData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var bone in data.Bones)
            bones[bone.Index] = new(bone, bone.Parent is null ? null : bones[bone.Parent.Index]);
        pose = new float[data.RestPose.Count];
        attachments = new string?[data.Slots.Count];
        shown = new (string?, Picture?)[data.Slots.Count];
        before = new Picture?[data.Slots.Count];
        sprites = new SlotSprite?[data.Slots.Count];
        Pose(null);
        UpdateWorld();
    }

    public RigData Data { get; }

    /// <summary>Null shows the parts as they are drawn.</summary>
    public Skin? Skin
    {
        get;
        set
        {
            field = value;
            Array.Clear(shown);
            Array.Clear(before);
            pictures.Clear();
        }
    }

    /// <summary>Negative mirrors the rig.</summary>
    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    /// <summary>Around the parts that show, in pixels with y down.</summary>
    public Rect Bounds
    {
        get
        {
            Rect? all = null;
            foreach (var slot in Data.Slots)
            {
                if (Look(slot) is not ({ } picture, var placement, { A: > 0 }))
                    continue;
                var bounds = picture.Bounds.Transform(placement);
                all = all?.Union(bounds) ?? bounds;
            }
            return all ?? default;
        }
    }

    /// <summary>Whether a part that shows is drawn at a point, in pixels with y down.</summary>
    public bool Covers(Vec2 point)
    {
        foreach (var slot in Data.Slots)
        {
            if (Look(slot) is ({ } picture, var placement, { A: > 0 }) && Matrix3x2.Invert(placement, out var toPart)
                && picture.Covers(point.Transform(toPart)))
                return true;
        }
        return false;
    }

    public Bone? FindBone(string name) => Data.FindBone(name) is { } bone ? bones[bone.Index] : null;

    public Bone Bone(string name) => FindBone(name) ?? throw new ContentException($"The rig \"{Data}\" has no bone \"{name}\".");

    /// <summary>The group of the art that a slot shows, if any.</summary>
    public string? PartIn(string slot) =>
        PartIn(Data.FindSlot(slot) ?? throw new ContentException($"The rig \"{Data}\" has no slot \"{slot}\"."));

    /// <summary>What code shows in a slot; the slot keeps showing its attachment until the sprite is given a picture.</summary>
    public SlotSprite Sprite(string slot) =>
        sprites[(Data.FindSlot(slot) ?? throw new ContentException($"The rig \"{Data}\" has no slot \"{slot}\".")).Index] ??= new();

    /// <summary>Places every bone from the local poses.</summary>
    public void UpdateWorld()
    {
        var scale = Matrix3x2.CreateScale(ScaleX, ScaleY);
        foreach (var bone in bones)
            bone.UpdateWorld(scale);
    }

    internal void Pose(AnimationState? state)
    {
        Data.RestPose.CopyTo(pose);
        foreach (var slot in Data.Slots)
            attachments[slot.Index] = slot.Attachment;
        state?.Apply(pose, attachments);
        foreach (var bone in bones)
            bone.Take(pose);
    }

    /// <summary>What a slot shows now, where, and in which tint.</summary>
    internal (Picture? Picture, Matrix3x2 Placement, Color Tint) Look(SlotData slot)
    {
        ref var last = ref shown[slot.Index];
        if (last.Attachment != attachments[slot.Index])
        {
            var picture = PartIn(slot) is { } part ? PictureOf(part) : null;
            // Only a swap: what shows after a gap was not on the screen just before.
            if (picture != last.Picture)
                before[slot.Index] = picture is null ? null : last.Picture;
            last = (attachments[slot.Index], picture);
        }

        var bone = bones[slot.Bone.Index];
        var tint = pose.AsSpan(slot.Offset);
        var alpha = Math.Clamp(tint[SlotData.Alpha] * bone.Alpha, 0, 1);
        var posed = new Color(tint[SlotData.Red], tint[SlotData.Green], tint[SlotData.Blue], alpha);
        return sprites[slot.Index] is { } sprite
            ? (sprite.Picture ?? last.Picture, bone.Placement, posed * sprite.Color)
            : (last.Picture, bone.Placement, posed);
    }

    /// <summary>What a slot showed before its picture now, if that is another.</summary>
    internal Picture? Before(SlotData slot) =>
        before[slot.Index] is { } earlier && earlier != shown[slot.Index].Picture && sprites[slot.Index]?.Picture is null ? earlier : null;

    Picture PictureOf(string part) =>
        pictures.TryGetValue(part, out var picture) ? picture : pictures[part] = Data.Art.Picture(part, Skin);

    string? PartIn(SlotData slot)
    {
        if (attachments[slot.Index] is not { } attachment)
            return null;
        if (Skin is not null && Skin.Parts.TryGetValue((slot.Name, attachment), out var part))
            return part;
        return Data.Art.Has(attachment) ? attachment : null;
    }
}
