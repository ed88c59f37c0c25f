using Brinehold.Engine;

namespace Logic;

// The arrow and the ships: the ship-hit component that only a player's arrow uses, and the parts it sticks in.
public sealed partial class ArrowLogic
{
    /// <summary>The ship-hit component on the arrow; only a player's arrow uses it.</summary>
    public OnShipCollisions? onShipCollisions;

    bool _initialShipCollisions;
    /// <summary>Ship parts that hold this arrow's sprites and root object.</summary>
    readonly LinkedList<ShipScrap> _receivers = new();

    void RememberShipCollisions() => _initialShipCollisions = onShipCollisions?.Enabled ?? false;

    void RestoreShipCollisions()
    {
        if (onShipCollisions is { } hits) hits.Enabled = _initialShipCollisions;
    }

    /// <summary>An enemy's arrow never hits ships: its ship-hit component and sail detector are off.</summary>
    public void SetShipCollisions()
    {
        var forPlayer = launchFrom != GameSides.AI;
        if (onShipCollisions is { } hits) hits.Enabled = forPlayer;
        sailDetectorObject?.SetOn(forPlayer);
    }

    void ReceiveInto(ShipScrap part)
    {
        if (arrowRend is { } shaft) part.Receive(shaft);
        if (_bladeRenderer is { } head) part.Receive(head);
        if (arrow is { } root) part.Receive(root);
        _receivers.AddLast(part);
    }

    void ForgetReceivers()
    {
        foreach (var part in _receivers)
        {
            if (!part.IsAlive()) continue;
            if (arrowRend is { } shaft) part.RemoveReceived(shaft);
            if (_bladeRenderer is { } head) part.RemoveReceived(head);
            if (arrow is { } root) part.RemoveReceived(root);
        }
        _receivers.Clear();
    }

    // A stuck arrow no longer pushes the sails it passed.
    void ReleaseSails() => sailDetectorObject?.SetOn(false);
}
