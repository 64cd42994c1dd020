namespace Vobli.Engine;

/// <summary>A component that draws, or that changes the brush for its object's later components and children.</summary>
internal interface IDrawable
{
    /// <summary>Called on disabled components too.</summary>
    void Draw(ref Brush brush, DrawList list);
}
