/*
 * Gives the panel's button, tabs and cells one shared place to start sounds; buying an item not
 * yet worn starts two in a single click, BuyClick and then SwitchDress.
 */
namespace Vantolo.Plumtide;

/// <summary>The sounds of the wardrobe panel.</summary>
public sealed class WardrobePanelSFX : Component
{
    public required AudioSource GenericClick { get; init; }
    public required AudioSource BuyClick { get; init; }
    public required AudioSource NoMoneyBuyClick { get; init; }
    public required AudioSource SwitchDress { get; init; }

    public void PlayGenericClickSound() => GenericClick.Play();
    public void PlayBuyClickSound() => BuyClick.Play();
    public void PlayNoMoneyBuyClickSound() => NoMoneyBuyClick.Play();
    public void PlaySwitchDressSound() => SwitchDress.Play();
}
