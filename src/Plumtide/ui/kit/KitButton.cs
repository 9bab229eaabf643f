using Oskary.PracticeMode;
using Vantolo.Plumtide.Audio;

namespace Vantolo.Plumtide.UI;

/// <summary>A button of the kit, with its parts at hand.</summary>
public sealed class KitButton : ExtendedButton
{
    /// <summary>What squashes when pressed. Pictures added to its node go with it.</summary>
    public Slab Face => Response.Face;

    public PressResponse Response => Node.Require<PressResponse>();

    public Label Label => Face.Node.GetInChildren<Label>() ?? throw new InvalidOperationException($"{Node} has no label.");

    public Image Icon => Face.Node.GetInChildren<Image>() ?? throw new InvalidOperationException($"{Node} has no icon.");

    /// <summary>Gives the button another sound, or none, and returns it.</summary>
    public KitButton WithSound(SoundEffect? sound)
    {
        Response.Sound = sound;
        return this;
    }

    /// <summary>Renames the button's node and returns the button.</summary>
    public KitButton Named(string name)
    {
        Node.Name = name;
        return this;
    }
}
