namespace Vobli;

/// <summary>One line of a talking text: what is said, and with which face.</summary>
public sealed class TextToShow
{
    /// <summary>The key of the line.</summary>
    public string textToShow = "";

    /// <summary>The first part of the name of the face's clip.</summary>
    public string vobliFace = "vobliTalking";
}
