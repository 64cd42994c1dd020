namespace Vobli.Engine;

/// <summary>A value that eases from one key to another and holds outside them.</summary>
public readonly record struct Curve(float StartTime, float StartValue, float EndTime, float EndValue, Ease Ease)
{
    public float Evaluate(float time) => time >= EndTime
        ? EndValue
        : float.Lerp(StartValue, EndValue, Ease.Apply(Math.Max(0, (time - StartTime) / (EndTime - StartTime))));
}
