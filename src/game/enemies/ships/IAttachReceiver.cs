using Brinehold.Engine;

namespace Logic;

/// <summary>Something that carries objects stuck in it (an arrow, a shot's fragment) and lets them go with it.</summary>
public interface IAttachReceiver
{
    /// <summary>Takes <paramref name="obj"/> among the stuck objects; true when it is carried.</summary>
    bool Receive(SceneObject obj);
}
