namespace Vobli;

/// <summary>The colour split, as a component of the camera itself.</summary>
public sealed class ChromaticAberration : ChannelShift, IImageEffect;
