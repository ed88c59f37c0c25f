using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A campaign level's node on the map. Level 1 is always open; level n opens once level n - 1 is marked
/// passed. The last open node is the map's current level: it shows intact pictures and the level
/// pointer; every other open node shows broken pictures, a locked one its lock sign. Tapping an open node
/// starts its level (once per visit); tapping a locked one shakes it.
/// </summary>
public partial class MapLevel : MapFloatingObject
{
    public enum LevelState
    {
        Passed = 0,
        Current = 1,
        Locked = 2,
    }

    public LevelState levelState = LevelState.Passed;

    /// <summary>The level number, from 1.</summary>
    public int level;

    /// <summary>The ship picture of this level, if any.</summary>
    public MapShip? ship;

    /// <summary>Intact pictures of the node.</summary>
    public Sprite?[] sprites = [];

    /// <summary>Pictures of a passed node.</summary>
    public Sprite?[] brokenSprites = [];

    public Sprite?[] _botSprites = [];

    public Sprite?[] _botBrokenSprites = [];

    /// <summary>The lock sign, shown only while locked.</summary>
    public SpriteVisual? lockedSprite;

    /// <summary>The main picture; the object's own when unset.</summary>
    public SpriteVisual? spriteRenderer;

    public SpriteVisual? botPartSpriteRenderer;

    /// <summary>The level number, a child of the node.</summary>
    public TextVisual? text;

    /// <summary>Gate for taps on a locked node.</summary>
    public bool canClick;

    /// <summary>This node has started its level.</summary>
    public bool hasClickedOnMapLevel;

    /// <summary>The boss sign.</summary>
    public SceneObject? _bossIndicator;

    public BoundEvent OnInitialized { get; } = new();

    public BoundEvent OnLevelStateChanged { get; } = new();

    public BoundEvent LockedLevelClick { get; } = new();

    public BoundEvent OpenedLevelClick { get; } = new();

    public MapShip? Ship
    {
        get => ship;
        set => ship = value;
    }

    protected override void WakeFloating()
    {
        base.WakeFloating();
        spriteRenderer ??= Get<SpriteVisual>();
        text ??= GetInChildren<TextVisual>(includeInactive: true);
        SetSprite();
        canClick = true;
        Object.Name = "Level_" + level;
        OnInitialized.Raise();
    }

    /// <summary>The state from the stored progress, then the ship's look. Called twice in a row by the map start, with the same outcome.</summary>
    public override void Init()
    {
        ResetPosition();
        var open = level == 1 || (LevelManager.Instance.IsAlive()
            ? LevelManager.Instance.IsLevelPassed(level - 1)
            : Runtime.Require.Store.GetInt(LevelManager.PASSED_LEVEL_PREF_KEY_PREFIX + (level - 1)) == 1);
        SetLevelState(open ? LevelState.Passed : LevelState.Locked);
        SetShip();
    }

    public void SetLevelState(LevelState state)
    {
        levelState = state;
        if (lockedSprite.IsAlive()) lockedSprite.Object.SetOn(state == LevelState.Locked);
        if (levelState == LevelState.Passed) SetBrokenSprite();
        OnLevelStateChanged.Raise();
    }

    public void SetShip()
    {
        if (!ship.IsAlive()) return;
        ship.InitRuntime();
        if (levelState == LevelState.Locked) ship.LockShip();
        else ship.UnlockSip();
    }

    /// <summary>The current level: intact pictures and the map's level pointer above the node.</summary>
    public void SetLastOpenLevel()
    {
        SetLevelState(LevelState.Current);
        SetSprite();
        if (MapScroller.Instance.IsAlive()) MapScroller.Instance.CreateMapLevelPointer(Transform);
    }

    public void SetSprite() => Dress(sprites, _botSprites);

    public void SetBrokenSprite() => Dress(brokenSprites, _botBrokenSprites);

    void Dress(Sprite?[] main, Sprite?[] bottom)
    {
        if (main.Length == 0) return;
        var i = Rand.Range(0, main.Length);
        if (spriteRenderer.IsAlive() && main[i] is { } picture) spriteRenderer.Sprite = picture;
        if (bottom.Length == 0 || !botPartSpriteRenderer.IsAlive()) return;
        if (bottom[Math.Min(i, bottom.Length - 1)] is { } lower) botPartSpriteRenderer.Sprite = lower;
    }

    /// <summary>The generator's set-up: the number on the node and its label, the scroller, the boss sign hidden.</summary>
    public void InitLevel(int level, MapScroller? scroller)
    {
        this.level = level;
        Object.Name = "Level_" + level;
        text ??= Object.GetInChildren<TextVisual>(includeInactive: true);
        if (text is not null) text.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mapUI = scroller;
        _bossIndicator?.SetOn(false);
    }
}
