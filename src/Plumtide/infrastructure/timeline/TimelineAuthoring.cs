/*
 * Extension methods that add tween clips to a timeline and return a timeline, so that calls can be
 * chained. Each public method turns its arguments into the settings of one kind of tween, and Step
 * wraps these in a clip on the matching track. Start times count from the timeline's beginning,
 * not from the previous call: chained steps without a start time all begin at 0.
 */
using Oskary.Timeline.CanvasGroups;
using Oskary.Timeline.Images;
using Oskary.Timeline.Tweens;

namespace Oskary.Timeline;

/// <summary>Writes timelines as sentences. Each step shows its start value until it begins and keeps its end value.</summary>
public static class TimelineAuthoring
{
    const Extrapolation Hold = Extrapolation.Hold;
    const TweenType Smooth = TweenType.Harmonic;
    const ValueSource Given = ValueSource.CustomValue;
    /// <summary>
    /// The peak scale, where the two halves of a pop meet in both value and time. By default PopIn
    /// rises from 0 to 1.07 in 0.225 seconds, then settles to 1 in the remaining 0.135; PopOut
    /// swells for 0.06 seconds and shrinks for 0.18.
    /// </summary>
    const float PopSwell = 1.07f;

    extension(TimelineAsset timeline)
    {
        // Scales x and y alike and keeps z at 1.
        public TimelineAsset Scale(Node node, float from, float to, float seconds, float at = 0, TweenType curve = Smooth) =>
            timeline.Step<ScaleTransformTweenTrack, ScaleTransformTweenClip, ScaleTransformTweenSettings>(
                node, at, seconds, new() { From = new(from, from, 1), To = new(to, to, 1), TweenType = curve });

        /// <summary>Grows a little past full size and settles.</summary>
        public TimelineAsset PopIn(Node node, float seconds = 0.36f, float at = 0, float from = 0) => timeline
            .Scale(node, from, PopSwell, seconds * 0.625f, at, TweenType.Deceleration)
            .Scale(node, PopSwell, 1, seconds * 0.375f, at + seconds * 0.625f);

        /// <summary>Swells a little and shrinks away.</summary>
        public TimelineAsset PopOut(Node node, float seconds = 0.24f, float at = 0, float to = 0) => timeline
            .Scale(node, 1, PopSwell, seconds * 0.25f, at, TweenType.Deceleration)
            .Scale(node, PopSwell, to, seconds * 0.75f, at + seconds * 0.25f);

        /// <summary>Turns the shorter way between two angles, with the node's children.</summary>
        public TimelineAsset Turn(Node node, float from, float to, float seconds, float at = 0, TweenType curve = Smooth) =>
            timeline.Step<RotationTransformTweenTrack, RotationTransformTweenClip, RotationTransformTweenSettings>(
                node, at, seconds,
                new() { From = new(0, 0, from), To = new(0, 0, to), ChildrenHorizonAlignment = false, TweenType = curve });

        public TimelineAsset Fade(CanvasGroup group, float from, float to, float seconds, float at = 0) =>
            timeline.Step<CanvasGroupAlphaTweenTrack, CanvasGroupAlphaTweenClip, CanvasGroupAlphaTweenSettings>(
                group, at, seconds, Between<CanvasGroupAlphaTweenSettings>(from, to));

        public TimelineAsset Fill(Image image, float from, float to, float seconds, float at = 0) =>
            timeline.Step<ImageFillAmountTweenTrack, ImageFillAmountTweenClip, ImageFillAmountTweenSettings>(
                image, at, seconds, Between<ImageFillAmountTweenSettings>(from, to));

        public TimelineAsset Tint(Image image, Color from, Color to, float seconds, float at = 0) =>
            timeline.Step<ImageColorTweenTrack, ImageColorTweenClip, ImageColorTweenSettings>(
                image, at, seconds, new() { From = from, To = to, TweenType = Smooth });

        public TimelineAsset Tint(Sprite sprite, Color from, Color to, float seconds, float at = 0) =>
            timeline.Step<SpriteRendererColorTweenTrack, SpriteRendererColorTweenClip, SpriteRendererColorTweenSettings>(
                sprite, at, seconds, new() { From = from, To = to, TweenType = Smooth });

        // The constraints make the compiler reject settings that do not belong to the clip.
        // Nothing ties the track to the clip or the target to either, so a new caller must match
        // those itself, with a typed target parameter as above.
        TimelineAsset Step<TTrack, TClip, TSettings>(object target, float at, float seconds, TSettings settings)
            where TTrack : TimelineTrack, new()
            where TClip : TimelineClip<TSettings>, new()
            where TSettings : ClipSettings, new() =>
            timeline.Add<TTrack>(
                target, new TClip { Start = at, Duration = seconds, Before = Hold, After = Hold, Settings = settings });
    }

    /// <summary>
    /// Both sources must be set along with the values, because ValueSource defaults to
    /// CurrentValue, which stands for what the target shows and not for the numbers passed in.
    /// </summary>
    static T Between<T>(float from, float to) where T : SinglePropertyTweenSettings<float>, new() =>
        new() { From = Given, FromValue = from, To = Given, ToValue = to, TweenType = Smooth };
}
