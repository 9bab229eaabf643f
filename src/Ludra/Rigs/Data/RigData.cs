namespace Ludra;

/// <summary>What a <c>.rig</c> file describes, shared by every <see cref="Rig"/> that shows it. See docs/rigs.md.</summary>
public sealed class RigData
{
    // Held weakly, as parsed pictures are: a rig's bones, animations and SVGs stay while a live scene shows it, and go with
    // the last scene that did, so that a child who has played every game holds no more rigs than one who has played one.
    static readonly ReadOnce<RigData> loaded = new(key => new RigReader(key, file => Content.ReadText(file, ".rig"), SvgDocument.Load).Read());

    readonly OrderedDictionary<string, RigAnimation> animations = [];
    readonly OrderedDictionary<string, Skin> skins = [];

    internal RigData(string key)
    {
        Key = key;
        AddBone("root", null, default);
    }

    public string Key { get; }

    /// <summary>Seconds of the cross-fade from one animation into the next.</summary>
    public float DefaultMix { get; internal set; } = 0.15f;

    public IReadOnlyDictionary<string, RigAnimation> Animations => animations;
    public IReadOnlyDictionary<string, Skin> Skins => skins;

    /// <summary>Parents come before their children.</summary>
    internal List<BoneData> Bones { get; } = [];

    /// <summary>From back to front.</summary>
    internal List<SlotData> Slots { get; } = [];

    internal RigArt Art { get; } = new();

    /// <summary>A pose is one run of numbers, so that mixing is one loop. Bones and slots know their offsets.</summary>
    internal List<float> RestPose { get; } = [];

    /// <summary>The rig of a key in the content, read once while it is held; any thread may ask.</summary>
    public static RigData Load(string key) => loaded.Get(key);

    /// <summary>Reads a rig that is not in the content: <paramref name="read"/> gives the text of each file.</summary>
    public static RigData Parse(string key, Func<string, string> read) =>
        new RigReader(key, file => read(file + ".rig"), art => SvgDocument.Parse(art, read(art + ".svg"))).Read();

    public RigAnimation Animation(string name) => Find(animations, "animation", name);

    public Skin Skin(string name) => Find(skins, "skin", name);

    public bool HasEvent(string name) => animations.Values.Any(animation => animation.Events.Any(keyed => keyed.Name == name));

    /// <summary>Fails for an event that no animation raises: waiting for it would never end.</summary>
    public void RequireEvent(string name)
    {
        if (!HasEvent(name))
            throw new ContentException($"No animation of the rig \"{Key}\" has the event \"{name}\".");
    }

    public override string ToString() => Key;

    internal BoneData? FindBone(string name)
    {
        foreach (var bone in Bones)
        {
            if (bone.Name == name)
                return bone;
        }
        return null;
    }

    internal SlotData? FindSlot(string name)
    {
        foreach (var slot in Slots)
        {
            if (slot.Name == name)
                return slot;
        }
        return null;
    }

    internal void Add(RigAnimation animation) => animations[animation.Name] = animation;

    internal void Add(Skin skin) => skins[skin.Name] = skin;

    internal void AddBone(string name, BoneData? parent, Vec2 pivot)
    {
        Bones.Add(new(name, Bones.Count, RestPose.Count, parent) { Pivot = pivot });
        RestPose.AddRange(BoneData.Rest);
    }

    internal void InsertSlot(int position, string name, BoneData bone, string attachment)
    {
        Slots.Insert(position, new(name, Slots.Count, RestPose.Count, bone, attachment));
        RestPose.AddRange(SlotData.Rest);
    }

    T Find<T>(OrderedDictionary<string, T> all, string kind, string name) =>
        all.TryGetValue(name, out var found)
            ? found
            : throw new ContentException($"The rig \"{Key}\" has no {kind} \"{name}\". It has: {string.Join(", ", all.Keys)}.");
}

/// <summary>A bone as authored. Its numbers in a pose start at its offset, in the order of the constants.</summary>
sealed record BoneData(string Name, int Index, int Offset, BoneData? Parent)
{
    public const int X = 0, Y = 1, Rotation = 2, ScaleX = 3, ScaleY = 4, Squash = 5, Alpha = 6;

    public static ReadOnlySpan<float> Rest => [0, 0, 0, 1, 1, 1, 1];

    public Vec2 Pivot { get; set; }

    /// <summary>The setup pose, which animations add to or multiply.</summary>
    public float[] Setup { get; } = [.. Rest];
}

/// <summary>A place on a bone that shows one attachment at a time: unless a skin says otherwise, the part of that name.</summary>
sealed record SlotData(string Name, int Index, int Offset, BoneData Bone, string Attachment)
{
    public const int Red = 0, Green = 1, Blue = 2, Alpha = 3;

    /// <summary>The setup attachment of a slot that only skins and animations fill.</summary>
    public const string Vacant = "";

    public static ReadOnlySpan<float> Rest => [1, 1, 1, 1];
}
