namespace Vobli.Engine;

/// <summary>Plays one clip at a time over the objects below it, and raises the clip's events on its own object.</summary>
public abstract class ClipPlayer : Component, IAnimated
{
    private AnimatedProperty[][]? slots;
    private Clip? posed;
    private float time;
    private int nextEvent;
    private bool looping;
    private bool finished;

    /// <summary>Counts the starts and stops, so that a handler's doing either is noticed.</summary>
    private int take;

    public ClipSet? Clips
    {
        get;
        set => (field, slots, posed, Current) = (value, null, null, null);
    }

    /// <summary>The clip that plays when the player is switched on with none chosen.</summary>
    public string? Default { get; set; }

    /// <summary>0 holds the pose and the events.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The clip that is playing or holding its last frame.</summary>
    public Clip? Current { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Elapsed => time;

    /// <summary>The current clip has reached its end and does not loop.</summary>
    public bool IsFinished => finished;

    public bool IsPlaying(string clipName) => Current?.Name == clipName;

    /// <summary>Leaves the pose as it is and raises nothing more.</summary>
    public void Stop()
    {
        Current = null;
        take++;
    }

    /// <summary>For <see cref="Component.CheckContent"/>: fails unless the clips exist.</summary>
    public void ExpectClips(params ReadOnlySpan<string> clipNames)
    {
        foreach (string name in clipNames)
        {
            _ = Clips?.Find(name) ?? throw Source.Error($"{Entity.Path} needs a clip '{name}'");
        }
    }

    /// <summary>For <see cref="Component.CheckContent"/>: fails unless the clip makes a call that the code waits for.</summary>
    public void ExpectEvent(string clipName, string method, string? argument = null)
    {
        ExpectClips(clipName);
        if (!Clips!.Find(clipName)!.Raises(method, argument))
        {
            throw Source.Error($"the clip '{clipName}' of clips/{Clips.Name}.yaml must call {method}({argument})");
        }
    }

    public override void CheckContent()
    {
        if (Default is not null)
        {
            ExpectClips(Default);
        }

        Bind();
        foreach (NamedCall call in Clips?.Calls ?? [])
        {
            call.CheckReceiver(Entity);
        }
    }

    void IAnimated.Advance(float seconds)
    {
        if (Current is not { } clip || finished || Speed <= 0)
        {
            return;
        }

        time += seconds * Speed;
        int thisTake = take;
        Pose(clip, includeConstants: false);
        while (RaiseDueEvents(clip, thisTake) && time + Time.Tolerance >= clip.Length)
        {
            if (!looping)
            {
                Finish(clip, thisTake);
                return;
            }

            time = Math.Max(time - clip.Length, 0);
            nextEvent = 0;
            OnCompleted(clip);
        }
    }

    protected internal override void OnEnable()
    {
        if (Current is not null)
        {
            Pose(Current, includeConstants: true);
        }
        else if (Default is not null && Named(Default) is { } clip)
        {
            Begin(clip, clip.Loops, 0);
        }
        else
        {
            ReturnToRest(null);
        }
    }

    /// <summary>The clip, or null and an error in the log.</summary>
    private protected Clip? Named(string clipName)
    {
        Clip? clip = Clips?.Find(clipName);
        if (clip is null)
        {
            Log.Error($"{this} has no clip '{clipName}'");
        }

        return clip;
    }

    private protected void Begin(Clip clip, bool loop, float normalisedTime)
    {
        take++;
        Current = clip;
        looping = loop && clip.Length > 0;
        finished = !looping && normalisedTime >= 1;
        time = clip.Length * (looping ? normalisedTime % 1 : Math.Min(normalisedTime, 1));
        nextEvent = 0;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time < time)
        {
            nextEvent++;
        }

        if (Enabled)
        {
            Pose(clip, includeConstants: true);
        }
    }

    /// <summary>A clip has reached its end, or the end of one round.</summary>
    private protected virtual void OnCompleted(Clip clip)
    {
    }

    private void Finish(Clip clip, int thisTake)
    {
        (finished, time) = (true, clip.Length);
        OnCompleted(clip);
        if (take == thisTake && clip.Next is not null && Named(clip.Next) is { } next)
        {
            Begin(next, next.Loops, 0);
        }
    }

    /// <summary>False once a handler has replaced, stopped or held the clip.</summary>
    private bool RaiseDueEvents(Clip clip, int thisTake)
    {
        while (take == thisTake && Speed > 0)
        {
            if (nextEvent == clip.Events.Count || clip.Events[nextEvent].Time > time + Time.Tolerance)
            {
                return true;
            }

            clip.Events[nextEvent++].Call.SendTo(Entity);
        }

        return false;
    }

    private void Pose(Clip clip, bool includeConstants)
    {
        AnimatedProperty[][] bound = Bind();
        if (posed != clip)
        {
            ReturnToRest(clip);
        }

        float at = looping ? time % clip.Length : Math.Min(time, clip.Length);
        foreach (Track track in clip.Tracks)
        {
            if (includeConstants || !track.IsConstant)
            {
                var (value, art) = track.At(at);
                foreach (AnimatedProperty property in bound[track.Slot])
                {
                    property.Apply(value, art);
                }
            }
        }
    }

    /// <summary>Undoes what the last clip posed and the coming one does not.</summary>
    private void ReturnToRest(Clip? coming)
    {
        Track[] left = posed?.Tracks ?? [];
        posed = coming;
        foreach (Track track in left)
        {
            if (!Animates(coming, track.Slot))
            {
                Array.ForEach(slots![track.Slot], static property => property.Restore());
            }
        }
    }

    private static bool Animates(Clip? clip, int slot)
    {
        foreach (Track track in clip?.Tracks ?? [])
        {
            if (track.Slot == slot)
            {
                return true;
            }
        }

        return false;
    }

    private AnimatedProperty[][] Bind() =>
        slots ??= [.. (Clips?.Slots ?? []).Select(slot => AnimatedProperty.Bind(Transform, slot.Target, slot.Channel, slot.Source))];
}
