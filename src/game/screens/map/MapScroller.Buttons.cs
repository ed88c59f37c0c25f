using Brinehold.Engine;

namespace Logic;

// The hold-to-move buttons at the screen's edges, and switching scrolling off and on.
public partial class MapScroller
{
    /// <summary>Press (on) and release (off) of the left edge button; on a map in pages the release settles on the page it moved to.</summary>
    public void ToggleMoveLeft(bool isOn)
    {
        isFingerScrolling = false;
        buttonMoveRight = false;
        buttonMoveLeft = isOn;
        StartButtonGlide();
        IsScroling = isOn;
        if (!isOn) SettleOnPage(-1f);
    }

    /// <summary>Press (on) and release (off) of the right edge button; on a map in pages the release settles on the page it moved to.</summary>
    public void ToggleMoveRight(bool isOn)
    {
        isFingerScrolling = false;
        buttonMoveLeft = false;
        buttonMoveRight = isOn;
        StartButtonGlide();
        IsScroling = isOn;
        if (!isOn) SettleOnPage(1f);
    }

    // The camera goes on to the middle of the page it moved into, so a tap on an arrow turns one page and
    // a hold stops on a whole page.
    void SettleOnPage(float direction)
    {
        if (pageWidth <= 0f || !canScroll) return;
        var x = Transform.Position.X;
        var centre = PageCentre(x);
        if ((centre - x) * direction < -0.001f) centre += direction * pageWidth;
        // The jump is the glide: inertia left running would pull against it.
        _underInertia = false;
        ScrollToPosition(Transform.Position with { X = centre }, enterMap: false, clamped: true, callback: null, immediate: false);
    }

    void StartButtonGlide()
    {
        _underInertia = true;
        _velocity = _velocity with { X = _velocity.X * reduceInertia };
        // Both buttons scroll the water the same way, and without the effect's dead zone.
        if (water.IsAlive())
        {
            water.OffsetMaterialOnCameraWater(Math.Clamp(-moveSpeed, -0.025f, 0.035f));
            water.OffsetWaveOnCameraWater(Math.Clamp(moveSpeed, -3f, 3f));
        }
        _input?.Reset();
    }

    void MoveFromButtons()
    {
        if (!canScroll || isFingerScrolling || (!buttonMoveLeft && !buttonMoveRight)) return;
        _underInertia = false;
        var left = buttonMoveLeft;
        _velocity = _velocity with { X = left ? moveSpeed : -moveSpeed };
        Transform.Position = Transform.Position with { X = Transform.Position.X + (left ? -moveSpeed : moveSpeed) };
        ClampPosition();
    }

    void CheckButtons()
    {
        if (!canCheckButtons) return;
        if (leftButton.IsAlive())
        {
            var hide = maxLeftPoint is not null && leftButton.ExtremumPosition.X < maxLeftPoint.Position.X;
            leftButton.Object.SetOn(!hide);
            if (hide) buttonMoveLeft = false;
        }
        if (rightButton.IsAlive())
        {
            var hide = LastNodeInViewWithinOffset()
                || (maxRightPoint is not null && rightButton.ExtremumPosition.X >= maxRightPoint.Position.X);
            rightButton.Object.SetOn(!hide);
            if (hide) buttonMoveRight = false;
        }
    }

    bool LastNodeInViewWithinOffset()
    {
        var last = LevelManager.Instance?.lastLevel;
        if (!last.IsAlive() || _camera is null || !last.spriteRenderer.IsAlive()) return false;
        var view = _camera.GetBounds();
        var inView = view.ContainBounds(last.spriteRenderer.WorldBounds);
        return inView && (int)MathF.Abs(Transform.Position.X - last.Transform.Position.X) <= maxRightOffset;
    }

    /// <summary>Off: no scrolling, no button checks, both buttons hidden. On only sets the ends again; the next jump into the map brings scrolling back.</summary>
    public void ToggleScrollingMap(bool isOn)
    {
        if (isOn)
        {
            InitMap();
            return;
        }
        canScroll = false;
        canCheckButtons = false;
        leftButton?.Object.SetOn(false);
        rightButton?.Object.SetOn(false);
    }

    /// <summary>An animated jump to the current level.</summary>
    public void MoveToCurrentLevel() => LevelManager.Instance?.GoToCurrentLevel(false);
}
