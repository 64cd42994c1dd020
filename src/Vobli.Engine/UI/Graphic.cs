namespace Vobli.Engine;

/// <summary>Something drawn in a colour: an image or a label.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set; } = Colour.White;

    public Material? Material { get; set; }
}
