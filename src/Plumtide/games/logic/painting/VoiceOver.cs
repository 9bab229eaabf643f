/*
 * Holds the spoken lines of the painting game and plays them by colour. LocalizedPaintingVoices
 * builds one asset with the intro and four lists of lines, and VoiceOver picks the line of the
 * wanted paint from a list and passes it to PlayClipAsync. Every Play method returns the task of
 * its clip, so a caller can wait for the end of the line. While no voices are present, that task
 * is already complete.
 */
using System.Runtime.CompilerServices;
using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Painting;

/// <summary>The kind of a colour prompt.</summary>
public enum ColorVOType
{
    SelectShort = 0,
    SelectLong = 1,
    Need = 2,
}

public sealed record ColorVO(PaintColors Color, AudioClipAssetReference Clip);

/// <summary>Each list has one line for each paint.</summary>
public sealed record PaintingVoicesAsset(
    AudioClipAssetReference IntroVO,
    IReadOnlyList<ColorVO> SelectColorShortVOs,
    IReadOnlyList<ColorVO> SelectColorLongVOs,
    IReadOnlyList<ColorVO> NeedColorVOs,
    IReadOnlyList<ColorVO> WrongColorVOs);

public sealed class LocalizedPaintingVoices() : LocalizedVoices<PaintingVoicesAsset>("games/logic/painting/sounds", line => new(
    IntroVO: line("intro"),
    SelectColorShortVOs: Colored(line, "select-short"),
    SelectColorLongVOs: Colored(line, "select-long"),
    NeedColorVOs: Colored(line, "need"),
    WrongColorVOs: Colored(line, "wrong")))
{
    /// <summary>
    /// Makes one line for each paint, named by kind and paint: "need" and RED give "need-red".
    /// Renaming a paint therefore changes the names of the lines looked up.
    /// </summary>
    static ColorVO[] Colored(VoiceLine line, string name) =>
        [.. Paints.All.Select(color => new ColorVO(color, line($"{name}-{color.ToString().ToLowerInvariant()}")))];
}

/// <summary>Plays even while the voice-over is off, muted by the mixer: the game keeps the pace of its prompts.</summary>
public sealed class VoiceOver : LocalizedVoiceOverBehaviour<PaintingVoicesAsset, LocalizedPaintingVoices>
{
    public Task PlayIntro() => Say(Voices?.IntroVO);
    public Task PlaySelectColorShort(PaintColors color) => Say(Find(Voices?.SelectColorShortVOs, color));
    public Task PlaySelectColorLong(PaintColors color) => Say(Find(Voices?.SelectColorLongVOs, color));
    public Task PlayNeedColor(PaintColors color) => Say(Find(Voices?.NeedColorVOs, color));
    public Task PlayWrong(PaintColors color) => Say(Find(Voices?.WrongColorVOs, color));

    public Task PlayColor(PaintColors color, ColorVOType colorVOType) => colorVOType switch
    {
        ColorVOType.SelectShort => PlaySelectColorShort(color),
        ColorVOType.SelectLong => PlaySelectColorLong(color),
        ColorVOType.Need => PlayNeedColor(color),
        _ => throw new NotSupportedException($"{nameof(ColorVOType)}: {colorVOType} is not supported."),
    };

    /// <summary>
    /// Null while the voices are missing. Otherwise exactly one line must have the colour: Single
    /// throws on none and on two.
    /// </summary>
    static AudioClipAssetReference? Find(IReadOnlyList<ColorVO>? lines, PaintColors color) =>
        lines?.Single(line => line.Color == color).Clip;

    /// <summary>
    /// The key is the name of the method that calls Say, filled in by the compiler. A prompt
    /// through PlayColor gets "PlaySelectColorShort" or the like, not "PlayColor", and renaming a
    /// Play method changes its key.
    /// </summary>
    Task Say(AudioClipAssetReference? clip, [CallerMemberName] string key = "") =>
        clip is null ? Task.CompletedTask : PlayClipAsync(clip, key);
}
