namespace Vobli;

/// <summary>The touch buttons that one prompt of the tutorial shows.</summary>
public sealed class TutorInput
{
    public List<Entity> inputs = [];
}
