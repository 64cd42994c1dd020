namespace Vobli.Engine;

/// <summary>A component that moves on in the frame's animation step.</summary>
internal interface IAnimated
{
    void Advance(float seconds);
}
