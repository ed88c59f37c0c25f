using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Lifting the highlighted object above the darkening, and putting it back.
public sealed partial class UICutoutImage
{
    /// <summary>One object lifted above the overlay, and where it came from.</summary>
    public sealed class MovedTargetCahcedProperties(Transform target, Transform owner)
    {
        public Transform _target = target;
        public Transform _owner = owner;
        public Transform? _parent;
        public int _siblingIndex = -1;
        public UiLayout? _layout;
        public bool _layoutEnabled;
        public SceneObject? _clonedObject;
        Vector2 _offset;

        /// <summary>Lifts the target right above the overlay; with a copy, a likeness stays in its place.</summary>
        public void MoveTop(bool createCopy)
        {
            if (createCopy) _clonedObject = Likeness(_target);
            _parent = _target.Parent;
            if (_parent?.Object.Get<UiLayout>() is { } layout)
            {
                _layout = layout;
                _layoutEnabled = layout.Enabled;
                layout.Enabled = false;
            }
            _siblingIndex = _target.SiblingIndex;
            var world = _target.Position2;
            var rect = _target.Object.Get<UiRect>();
            if (rect is not null) _offset = rect.Offset;
            _target.SetParent(_owner.Parent);
            _target.SiblingIndex = _owner.SiblingIndex + 1;
            // The canvas places it by its rectangle: the offset that keeps it where it was.
            UiPlacement.PlaceAtWorld(_target, world);
        }

        public void Restore()
        {
            if (_target.Object.IsAlive() && _parent is not null && !_parent.Object.IsDestroyed)
            {
                _target.SetParent(_parent);
                if (_siblingIndex >= 0) _target.SiblingIndex = _siblingIndex;
                if (_target.Object.Get<UiRect>() is { } rect)
                {
                    rect.Offset = _offset;
                    rect.Transform.LocalPosition = new Vector3(UiPlacement.Arranged(rect), rect.Transform.LocalPosition.Z);
                }
            }
            if (_layout.IsAlive()) _layout.Enabled = _layoutEnabled;
            if (_clonedObject.IsAlive()) _clonedObject.Destroy();
            _clonedObject = null;
        }

        // The target's own picture in its place, so that the spot it leaves does not look empty under the darkening.
        static SceneObject Likeness(Transform target)
        {
            var copy = new SceneObject(target.Object.Name + " (copy)", target.Parent);
            if (target.Object.Get<UiRect>() is { } rect)
                copy.Add<UiRect>(r =>
                {
                    r.AnchorMin = rect.AnchorMin;
                    r.AnchorMax = rect.AnchorMax;
                    r.Pivot = rect.Pivot;
                    r.Offset = rect.Offset;
                    r.ExtraSize = rect.ExtraSize;
                });
            copy.Transform.LocalPosition = target.LocalPosition;
            copy.Transform.LocalRotation = target.LocalRotation;
            copy.Transform.LocalScale = target.LocalScale;
            if (target.Object.Get<UiImage>() is { } image)
                copy.Add<UiImage>(i =>
                {
                    i.Sprite = image.Sprite;
                    i.Kind = image.Kind;
                    i.Color = image.Color;
                    i.PreserveAspect = image.PreserveAspect;
                    i.HitTarget = false;
                });
            if (target.Parent is { } parent) copy.Transform.SiblingIndex = target.SiblingIndex;
            return copy;
        }
    }
}
