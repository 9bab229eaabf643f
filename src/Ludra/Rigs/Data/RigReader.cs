/*
 * Turns the text of a rig file, and of what it includes, into one RigData. Read sends the root
 * file through ReadFile, which hands each line to ReadLine, and an include line calls ReadFile
 * again in the middle of the outer file. Lines change the shared rig as they come, so a bone, slot
 * or ramp has to be declared before it is used. Names of art groups may run ahead: they gather in
 * wanted until all lines are read.
 */
namespace Ludra;

/// <summary>Builds a rig from the lines of its file and of the files it includes.</summary>
sealed class RigReader(string key, Func<string, string> read, Func<string, SvgDocument> loadArt)
{
    readonly RigData rig = new(key);
    /// <summary>
    /// Holds the root from the start, so files that include each other cannot recurse for ever.
    /// </summary>
    readonly HashSet<string> included = [key];
    readonly Dictionary<string, Color[]> ramps = [];

    // A shared skeleton names parts before the file that includes it brings the art, so they are checked last.
    readonly List<(RigLine Line, string Part)> wanted = [];
    AnimationReader? animation;

    public RigData Read()
    {
        ReadFile(key, read(key));
        foreach (var (line, part) in wanted)
            if (!rig.Art.Has(part))
                throw line.Error($"the art of \"{key}\" has no group \"{part}\"");
        return rig;
    }

    void ReadFile(string file, string text)
    {
        // No animation runs on across files: after an include, the outer file needs a new anim
        // line too.
        animation = null;
        foreach (var line in RigLine.Split(file, text))
            ReadLine(line);
        animation = null;
    }

    void ReadLine(RigLine line)
    {
        switch (line.Words)
        {
            case ["include", var path]:
                if (included.Add(line.Key(path)))
                    ReadFile(line.Key(path), Open(line, path, read));
                break;
            case ["art", var path, .. ([] or ["keep"]) and var options]:
                rig.Art.Add(Open(line, path, loadArt), keepsColors: options is ["keep"]);
                break;
            case ["mix", var seconds]:
                rig.DefaultMix = line.Float(seconds);
                break;
            case ["bone", var name, var parent, var x, var y]:
                if (rig.FindBone(name) is not null)
                    throw line.Error($"there is a bone \"{name}\" already");
                rig.AddBone(name, Bone(line, parent), new(line.Float(x), line.Float(y)));
                break;
            case ["bone", var name, var x, var y]:
                Bone(line, name).Pivot = new(line.Float(x), line.Float(y));
                break;
            case ["pose", var name, .. var pairs] when pairs.Length % 2 == 0:
                Pose(line, Bone(line, name), pairs);
                break;
            case ["slots", ("after" or "before") and var side, [.. var neighbour, ':'], .. var slots]:
                // Slots are drawn in list order. With slots a b c, "slots after a: x y" inserts
                // from 0 + 1 and gives a x y b c.
                AddSlots(line, rig.Slots.IndexOf(Slot(line, neighbour)) + (side == "after" ? 1 : 0), slots);
                break;
            case ["slots", .. var slots]:
                AddSlots(line, rig.Slots.Count, slots);
                break;
            case ["ramp", var name, .. var colors]:
                ramps[name] = [.. colors.Select(line.Color)];
                break;
            case ["skin", var name, .. var changes]:
                AddSkin(line, name, changes);
                break;
            case ["anim", ..]:
                animation = new(rig, line, wanted);
                break;
            // Catches a known first word with the wrong word count, such as a pose with an
            // unpaired word, which would otherwise go to the open animation. The last slots
            // pattern and the anim pattern take any count, so neither word is listed.
            case ["include" or "art" or "mix" or "bone" or "pose" or "ramp" or "skin", ..]:
                throw line.Error($"wrong number of words after \"{line.Words[0]}\"");
            default:
                (animation ?? throw line.Error($"\"{line.Words[0]}\" means nothing outside an animation")).Read(line);
                break;
        }
    }

    void Pose(RigLine line, BoneData bone, string[] pairs)
    {
        foreach (var pair in pairs.Chunk(2))
        {
            var places = AnimationReader.PlacesOf(pair[0]) ?? throw line.Error($"a bone has no \"{pair[0]}\"");
            for (var i = 0; i < places.Length; i++)
                bone.Setup[places[i]] = line.Float(AnimationReader.Component(line, pair[0], pair[1], i, places.Length));
        }
    }

    void AddSlots(RigLine line, int position, string[] words)
    {
        foreach (var word in words)
        {
            // "hat@head=cap" hangs slot hat on bone head and shows cap; "arm" alone uses arm for
            // all three. A ? anywhere in the word lets the group be missing from the art.
            var (place, part) = Cut(word.Replace("?", ""), '=');
            var (name, bone) = Cut(place, '@');
            if (rig.FindSlot(name) is not null)
                throw line.Error($"there is a slot \"{name}\" already");
            rig.InsertSlot(position++, name, Bone(line, bone ?? name), part == "-" ? SlotData.Vacant : part ?? name);
            if (part != "-" && !word.Contains('?'))
                wanted.Add((line, part ?? name));
        }
    }

    void AddSkin(RigLine line, string name, string[] changes)
    {
        // Naming a skin again adds to it: a creature can refine a colour skin that it shares with the others.
        var skin = rig.Skins.GetValueOrDefault(name) ?? new(name);
        rig.Add(skin);
        foreach (var change in changes)
        {
            if (Cut(change, '>') is (var source, { } target))
            {
                // A single colour counts as a ramp of one. Lengths must match, since Zip would
                // silently drop the rest of the longer.
                var (from, to) = (Ramp(line, source), Ramp(line, target));
                if (from.Length != to.Length)
                    throw line.Error($"\"{source}\" and \"{target}\" differ in length");
                foreach (var (before, after) in from.Zip(to))
                    skin.Colors[before] = after;
            }
            else if (Cut(change, '=') is (var place, { } part))
            {
                var (slotName, attachment) = Cut(place, '.');
                var slot = Slot(line, slotName);
                // Without a dot, the change is for the slot's own attachment. "hand.fist=-" stores
                // null, which Skeleton shows as nothing, whereas a missing entry falls back to the
                // art.
                skin.Parts[(slot.Name, attachment ?? slot.Attachment)] = part == "-" ? null : part;
                if (part != "-")
                    wanted.Add((line, part));
            }
            else
            {
                throw line.Error($"\"{change}\" is neither slot=group nor colour>colour");
            }
        }
    }

    Color[] Ramp(RigLine line, string word) => word.StartsWith('#')
        ? [line.Color(word)]
        : ramps.GetValueOrDefault(word) ?? throw line.Error($"there is no ramp \"{word}\"");

    BoneData Bone(RigLine line, string name) => rig.FindBone(name) ?? throw line.Error($"there is no bone \"{name}\"");

    SlotData Slot(RigLine line, string name) => rig.FindSlot(name) ?? throw line.Error($"there is no slot \"{name}\"");

    /// <summary>
    /// Blames a failed load on the line that asked for it. Only the load is wrapped, so a mistake
    /// inside an included file keeps its own line number.
    /// </summary>
    static T Open<T>(RigLine line, string path, Func<string, T> load)
    {
        var file = line.Key(path);
        try
        {
            return load(file);
        }
        catch (ContentException error)
        {
            throw line.Error(error.Message.TrimEnd('.'));
        }
    }

    /// <summary>
    /// Splits at the first mark only. No mark gives null, so callers can use a default; a mark at
    /// the end gives an empty string.
    /// </summary>
    internal static (string Before, string? After) Cut(string word, char at) =>
        word.IndexOf(at) is >= 0 and var i ? (word[..i], word[(i + 1)..]) : (word, null);
}
