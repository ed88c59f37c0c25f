using Brinehold.Engine;

namespace Brinehold.Testing;

/// <summary>Keys the driver can press; a feed maps them to the engine's own key names.</summary>
public enum TestKey { Escape, Enter, Space, Tab, Backspace, Left, Right, Up, Down }

/// <summary>
/// What the driver's pointer and keys do during one frame. The pointer is in reference-screen pixels
/// (1920×1080, origin top-left, y down) and is the mouse and touch 0 at once.
/// </summary>
public readonly record struct InputFrame(Vector2 Pointer, bool PointerDown, IReadOnlySet<TestKey> KeysDown);

/// <summary>
/// Connects the driver to the engine's input: called before every frame with that frame's state, the
/// way a host hands the runtime its per-frame input snapshot. The frame's began and ended edges follow
/// from comparing it with the frame before.
/// </summary>
public interface IInputFeed
{
    void Feed(Runtime runtime, InputFrame input);
}
