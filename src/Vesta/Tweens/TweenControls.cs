namespace Vesta.Tweens;

/// <summary>Settings and controls shared by tween and sequence handles. On a stale handle every one does nothing.</summary>
public static class TweenControls
{
    extension<THandle>(THandle handle) where THandle : struct, ITweenHandle
    {
        /// <summary>True until the tween or sequence completes or is killed.</summary>
        public bool IsActive => handle.Resolve() is not null;

        /// <summary>True while active and not paused (for a step: while its sequence plays).</summary>
        public bool IsPlaying => handle.Resolve() is { } p && (p.Owner ?? p) is { Paused: false, Completed: false };

        /// <summary>Seconds to wait before the first cycle; set before it plays (or is added to a sequence).</summary>
        public THandle SetDelay(float seconds)
        {
            var delay = TweenChecks.Seconds(seconds, nameof(seconds));
            Unowned(handle, TimingOfStep)?.Delay = delay;
            return handle;
        }

        /// <summary>Cycles to play: a count, or -1 for endless; each restarts or reverses as <paramref name="type"/> says.</summary>
        public THandle SetLoops(int loops, LoopType type = LoopType.Restart)
        {
            var count = TweenChecks.Loops(loops);
            if (Unowned(handle, TimingOfStep) is { } p)
            {
                p.Loops = count;
                p.LoopType = type;
            }

            return handle;
        }

        /// <summary>Runs on unscaled time, so it plays on while the time scale is 0.</summary>
        public THandle SetUnscaled(bool unscaled = true)
        {
            Unowned(handle, TimingOfStep)?.Unscaled = unscaled;
            return handle;
        }

        /// <summary>The object that <see cref="TweenEngine.KillTarget"/> finds this by; an engine object also ends it when destroyed.</summary>
        public THandle SetTarget(object? target)
        {
            if (handle.Resolve() is { } p)
            {
                p.Engine.SetTarget(p, target);
            }

            return handle;
        }

        /// <summary>Runs once, when the delay is over and the first cycle begins.</summary>
        public THandle OnStart(Action callback)
        {
            handle.Resolve()?.StartCallback = callback;
            return handle;
        }

        /// <summary>Runs after every frame's new values are applied.</summary>
        public THandle OnUpdate(Action callback)
        {
            handle.Resolve()?.UpdateCallback = callback;
            return handle;
        }

        /// <summary>Runs when the last cycle ends, or on Complete; never when killed without completing.</summary>
        public THandle OnComplete(Action callback)
        {
            handle.Resolve()?.CompleteCallback = callback;
            return handle;
        }

        public void Pause()
        {
            Unowned(handle, ControlOfStep)?.Paused = true;
        }

        public void Play()
        {
            Unowned(handle, ControlOfStep)?.Paused = false;
        }

        /// <summary>Puts the values back to the start and plays again from the beginning, delay included.</summary>
        public void Restart()
        {
            if (Unowned(handle, ControlOfStep) is { } p)
            {
                p.Rewind();
                p.Paused = false;
            }
        }

        /// <summary>Jumps to the end, runs the completion and ends.</summary>
        public void Complete()
        {
            if (handle.Resolve() is { } p)
            {
                p.Engine.Kill(p, complete: true);
            }
        }

        /// <summary>Ends where it stands, without running the completion unless <paramref name="complete"/> is true.</summary>
        public void Kill(bool complete = false)
        {
            if (handle.Resolve() is { } p)
            {
                p.Engine.Kill(p, complete);
            }
        }
    }

    private const string TimingOfStep = "Set a tween's timing before adding it to a sequence: it fixes the step's place on the timeline.";
    private const string ControlOfStep = "A step of a sequence plays with its sequence; control the sequence instead.";

    private static Playable? Unowned<THandle>(THandle handle, string refusal) where THandle : struct, ITweenHandle
    {
        var p = handle.Resolve();
        if (p?.Owner is not null)
        {
            throw new InvalidOperationException(refusal);
        }

        return p;
    }
}
