/*
 * Hands InvokeImmediate to the Utilities call that the authored type selects, on a host chosen at
 * call time. The scheduled call is not kept, so calling InvokeDalayed twice schedules two raises.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>Raises its designer-bound event at once or through one of the deferred calls, as authored.</summary>
public sealed class DelayedInvoker : Component
{
    public enum InvokeType
    {
        delayed = 0,
        delayed_unscaled = 1,
        skip_oneFrame = 2,
        wait_end_of_frame = 3,
        wait_for_fixed_update = 4,
    }

    public InvokeType _type = InvokeType.delayed;
    public float _delay;
    public bool _onDispather;
    public BoundEvent OnInvoke { get; } = new();

    public void InvokeImmediate() => OnInvoke.Raise();

    public void InvokeDalayed()
    {
        // The host carries the pending call: on this component it is dropped when the object is
        // put away, on the dispatcher it does not depend on this object.
        Component host = _onDispather ? MainThreadDispatcher.Instance : this;
        Action call = InvokeImmediate;
        switch (_type)
        {
            case InvokeType.delayed_unscaled: Utilities.InvokeDelayedUnscaled(host, call, _delay); break;
            case InvokeType.skip_oneFrame: Utilities.InvokeSkipOneFrame(host, call); break;
            case InvokeType.wait_end_of_frame: Utilities.InvokeWaitEndOfFrame(host, call); break;
            case InvokeType.wait_for_fixed_update: Utilities.InvokeWaitForFixedUpdate(host, call); break;
            // Covers delayed and any undefined value.
            default: Utilities.InvokeDelayed(host, call, _delay); break;
        }
    }
}
