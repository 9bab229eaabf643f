/*
 * On start, offers the digits dialog if the selected locale is Arabic and the stored flag is
 * unset, and then sets the flag.
 */
using Oskary.App.UI;
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;

namespace Vantolo.App.Localization;

/// <summary>Offers the choice of digits once, to a game that is first run in Arabic.</summary>
public sealed class NumbersFormatInitializer : Component
{
    const string Key = "Arabic.InitialNumbersFormatDialogShown";

    public static bool IsInitialDialogWasShown { get => Prefs.GetFlag(Key, false); set => Prefs.SetFlag(Key, value); }

    public required Func<Node> NumbersFormatDialogPrefab { get; init; }

    public async Task ShowNumberFormatsDialogIfRequired()
    {
        if (Locales.Selected.Code == "ar" && !IsInitialDialogWasShown)
        {
            // Set before the dialog opens, because the dialog ticks the option that matches this
            // value.
            Game.Instance.Localization.NumbersFormat.Value = GameNumbersFormat.EastArabic;
            await ModalDialog.InstantiateDialogAndShow(NumbersFormatDialogPrefab);
        }
        // Also reached in other languages, so a later switch to Arabic brings no dialog. If
        // showing the dialog throws, the flag stays unset.
        IsInitialDialogWasShown = true;
    }

    protected override void OnStart() => ShowNumberFormatsDialogIfRequired().Forget();
}
