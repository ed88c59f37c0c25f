using Brinehold.Engine;

namespace Logic;

/// <summary>What a stickman wears: helmet, mail and shoulder sprites. A part left empty keeps the stickman's own sprite.</summary>
public sealed class ArmourSet
{
    public Sprite? _helmet;
    public Sprite? _mail;
    public Sprite? _leftShoulder;
    public Sprite? _rightShoulder;

    public ArmourSet()
    {
    }

    public ArmourSet(Sprite? helmet, Sprite? mail, Sprite? leftShoulder, Sprite? rightShoulder)
    {
        _helmet = helmet;
        _mail = mail;
        _leftShoulder = leftShoulder;
        _rightShoulder = rightShoulder;
    }

    public Sprite? Helmet => _helmet;

    public Sprite? Mail => _mail;

    public Sprite? LeftShoulder => _leftShoulder;

    public Sprite? RightShoulder => _rightShoulder;
}
