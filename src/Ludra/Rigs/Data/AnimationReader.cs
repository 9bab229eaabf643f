/*
 * Turns the text lines of one animation into channels and events on a RigAnimation. The
 * constructor handles the header: it settles the duration, copies in the animations named after
 * "like" and adds the result to the rig. Read then takes one further line per call, strips the
 * rhythm from its end, gives its keys times and hands them to each target. Channel times are
 * fractions of the animation, while events are stored in seconds. Keying a place again replaces
 * what it held, so a line overrides what was inherited.
 */
namespace Ludra;

/// <summary>Reads one animation of a rig file: its <c>anim</c> line, then a line for each channel or event.</summary>
sealed class AnimationReader
{
    readonly RigData rig;
    readonly RigAnimation animation;
    /// <summary>
    /// The caller's own list: Show adds each attachment that a line asks for, with that line for
    /// error messages.
    /// </summary>
    readonly List<(RigLine Line, string Part)> wanted;

    public AnimationReader(RigData rig, RigLine line, List<(RigLine Line, string Part)> wanted)
    {
        (this.rig, this.wanted) = (rig, wanted);
        // Without seconds at least one base must follow "like", because the duration is then taken
        // from the first.
        var (name, seconds, likes) = line.Words switch
        {
            [_, var called, "like", .. { Length: > 0 } others] => (called, null, others),
            [_, var called, var length, "like", .. var others] => (called, length, others),
            [_, var called, var length] => (called, (string?)length, []),
            _ => throw line.Error("expected \"anim name seconds\" or \"anim name [seconds] like other\""),
        };
        var bases = likes.Select(word => Base(line, word)).ToList();
        // With no length given, a first base of 0.5 seconds written as "walk*2" makes an animation
        // of 1 second.
        var duration = seconds is null ? bases[0].Animation.Duration * bases[0].Times : line.Float(seconds);
        if (duration <= 0)
            throw line.Error("an animation must take some time");

        animation = new(name, duration);
        // In the order written, so where two bases key the same channel or event name, the later
        // one wins.
        foreach (var (other, times) in bases)
            animation.Inherit(other, times);
        // Added after the bases were looked up, so an animation can build on an earlier one of its
        // own name before replacing it.
        rig.Add(animation);
    }

    /// <summary>Which of a bone's numbers a channel sets.</summary>
    public static int[]? PlacesOf(string channel) => channel switch
    {
        "rotate" => [BoneData.Rotation],
        "move" => [BoneData.X, BoneData.Y],
        "x" => [BoneData.X],
        "y" => [BoneData.Y],
        "scale" => [BoneData.ScaleX, BoneData.ScaleY],
        "squash" => [BoneData.Squash],
        "alpha" => [BoneData.Alpha],
        _ => null,
    };

    /// <summary>One number of "x,y". A single number stands for both in a scale, and a plain 0 in a move.</summary>
    public static string Component(RigLine line, string channel, string value, int index, int count) => value.Split(',') switch
    {
        var all when all.Length == count => all[index],
        [var both] when channel == "scale" || both == "0" => both,
        _ => throw line.Error($"\"{value}\" is not a value for {channel}"),
    };

    public void Read(RigLine line)
    {
        if (line.Words is ["event", var name, .. { Length: > 0 } times])
        {
            // Fractions become seconds here: 50% of a 2 second animation is stored as 1. All times
            // of an event belong on one line, as a second line of that name replaces the first.
            animation.KeyEvent(name, times.Select(time => Time(line, time) * animation.Duration));
            return;
        }
        if (line.Words is not [var targets, var channel, .. { Length: > 0 } words])
            throw line.Error("expected \"target channel keys\" or \"event name times\"");

        // Must come before the keys are read, since the number of words left decides how untimed
        // keys are spaced.
        var rhythm = TakeRhythm(line, ref words);
        var keys = ReadKeys(line, words, sharesTime: channel == "show");
        foreach (var target in targets.Split(','))
        {
            // A slot and a bone may share a name: "alpha" then goes to the slot, while "rotate"
            // and the like still go to the bone.
            var slot = rig.FindSlot(target);
            if (channel is "show" or "color" && slot is null)
                throw line.Error($"there is no slot \"{target}\"");

            if (channel == "show")
                Show(line, slot!, rhythm, keys);
            else if (channel == "color")
                Tint(line, slot!, rhythm, keys);
            else if (channel == "alpha" && slot is not null)
                animation.Key(Channel(line, slot.Offset + SlotData.Alpha, rhythm, keys));
            else
                Move(line, rig.FindBone(target) ?? throw line.Error($"there is no bone \"{target}\""), channel, rhythm, keys);
        }
    }

    void Show(RigLine line, SlotData slot, Rhythm rhythm, Key[] keys)
    {
        (float Time, string? Name)[] swaps = [.. keys.Select(key => (key.Time, key.Value == "-" ? null : key.Value))];
        // The slot's setup attachment is left out, and so is "-", which hides the slot.
        wanted.AddRange(from swap in swaps where swap.Name is not null && swap.Name != slot.Attachment select (line, swap.Name));
        animation.Key(new AttachmentChannel(slot.Index, rhythm, swaps));
    }

    void Tint(RigLine line, SlotData slot, Rhythm rhythm, Key[] keys)
    {
        Key(SlotData.Red, value => line.Color(value).R);
        Key(SlotData.Green, value => line.Color(value).G);
        Key(SlotData.Blue, value => line.Color(value).B);

        void Key(int place, Func<string, float> parse) =>
            animation.Key(ValueChannel.Through(slot.Offset + place, rhythm, Values(line, keys, parse)));
    }

    void Move(RigLine line, BoneData bone, string channel, Rhythm rhythm, Key[] keys)
    {
        var places = PlacesOf(channel) ?? throw line.Error($"there is no channel \"{channel}\"");
        for (var i = 0; i < places.Length; i++)
        {
            // For a move, "3,4" gives 3 to X and 4 to Y, each with the key's time and ease.
            Key[] own = [.. keys.Select(key => key with { Value = Component(line, channel, key.Value, i, places.Length) })];
            animation.Key(Channel(line, bone.Offset + places[i], rhythm, own));
        }
    }

    /// <summary>
    /// A single key with "~" swings around its middle, its time and ease unused. With the middle
    /// left out it swings around the rest pose: "~0.1" on a scale runs from 0.9 to 1.1.
    /// </summary>
    ValueChannel Channel(RigLine line, int index, Rhythm rhythm, Key[] keys) =>
        keys is [var only] && RigReader.Cut(only.Value, '~') is (var middle, { } amplitude)
            ? ValueChannel.Wave(index, rhythm, middle == "" ? rig.RestPose[index] : line.Float(middle), line.Float(amplitude))
            : ValueChannel.Through(index, rhythm, Values(line, keys, line.Float));

    static ValueKey[] Values(RigLine line, Key[] keys, Func<string, float> parse)
    {
        List<ValueKey> values = [];
        foreach (var key in keys)
        {
            // Repeating the last value at the new key's time makes a jump: "0 10/step" becomes 0
            // at 0, 0 at 1 and 10 at 1. A first key has nothing to hold.
            if (key.Ease == "step" && values.Count > 0)
                values.Add(new(key.Time, values[^1].Value));
            values.Add(new(key.Time, parse(key.Value), key.Ease switch
            {
                null or "step" => null,
                "linear" => Ease.Linear,
                "in" => Ease.InQuad,
                "out" => Ease.OutQuad,
                "back" => Ease.OutBack,
                "bounce" => Ease.OutBounce,
                _ => throw line.Error($"there is no easing \"{key.Ease}\""),
            }));
        }
        return [.. values];
    }

    static Rhythm TakeRhythm(RigLine line, ref string[] words)
    {
        var rhythm = new Rhythm(1, 0);
        // Peels words off the end in either order, as in "x2 +25%", but leaves at least one as a
        // key.
        for (; words.Length > 1; words = words[..^1])
        {
            if (words[^1] is ['x', >= '0' and <= '9', ..] repeats)
                rhythm = rhythm with { Repeats = line.Count(repeats[1..]) };
            else if (words[^1] is ['+', .. var percent, '%'])
                rhythm = rhythm with { Phase = line.Float(percent) / 100 };
            else
                break;
        }
        return rhythm;
    }

    Key[] ReadKeys(RigLine line, string[] words, bool sharesTime)
    {
        // Attachments last until the next key, so an untimed last one needs a share of the time after it.
        var times = new float?[words.Length + (sharesTime ? 1 : 0)];
        for (var i = 0; i < words.Length; i++)
            if (RigReader.Cut(words[i], ':') is (var time, not null))
                times[i] = Time(line, time);
        // The order matters for a lone key outside "show": first and last are then the same entry,
        // which stays at 0.
        times[0] ??= 0;
        times[^1] ??= 1;

        // Untimed keys are spread evenly between their timed neighbours: "0 5 50%:8 2" gets the
        // times 0, 0.25, 0.5 and 1. In a "show", "a b" gets 0 and 0.5.
        for (int from = 0, to = 1; to < times.Length; to++)
        {
            if (times[to] is null)
                continue;
            // Equal times pass, and make the value jump.
            if (times[to] < times[from])
                throw line.Error("the keys are not in the order of their times");
            for (var i = from + 1; i < to; i++)
                times[i] = float.Lerp(times[from]!.Value, times[to]!.Value, (float)(i - from) / (to - from));
            from = to;
        }

        return [.. words.Select((word, i) =>
        {
            // Without a colon IndexOf gives -1, so the cut starts at 0 and keeps the whole word.
            var (value, ease) = RigReader.Cut(word[(word.IndexOf(':') + 1)..], '/');
            return new Key(times[i]!.Value, value, ease);
        })];
    }

    float Time(RigLine line, string word)
    {
        // A percentage is a share of the animation, a plain number is seconds: in 2 seconds, "50%"
        // gives 0.5 and "0.5" gives 0.25.
        var time = word is [.. var percent, '%'] ? line.Float(percent) / 100 : line.Float(word) / animation.Duration;
        return time is >= 0 and <= 1 ? time : throw line.Error($"the time {word} lies outside the animation");
    }

    (RigAnimation Animation, int Times) Base(RigLine line, string word)
    {
        var (name, times) = RigReader.Cut(word, '*');
        var other = rig.Animations.GetValueOrDefault(name) ?? throw line.Error($"there is no animation \"{name}\" yet");
        return (other, times is null ? 1 : line.Count(times));
    }

    /// <summary>
    /// The value stays text, because each channel parses it differently: as a number, a pair, a
    /// wave, a colour or an attachment name.
    /// </summary>
    readonly record struct Key(float Time, string Value, string? Ease);
}
