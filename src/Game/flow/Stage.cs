/*
 * Runs one stage as a loop of shot, timed wait and verdict. Init binds the level, enemies, markers
 * and board, and must run before the other methods, which rely on the level and the reusable
 * verdict it stores. Shoot spends a bullet and starts the wait; Verdict then reports a clear or
 * passes to NextAttempt, which refills the board or reports the loss.
 */
using System.Collections;
using Engine;
using Vesk.Tools.Merge.Scripts;

/// <summary>
/// One board-and-shooting puzzle: counts the shots it grants, waits after each and then clears,
/// grants the next extra item set, or loses. The last enemy's death clears it at once.
/// </summary>
public sealed class Stage : Behaviour
{
    public GridState? InitialGridState;
    public List<ItemDatas> AdditionalItems = new();
    public PlayerCharacter? PlayerCharacter;
    public Level? _level;
    public List<Enemy> _enemies = new();
    public int _initialBulletsCount;
    public int _currentBulletsCount;
    public Sequence? _checkLose;
    public int _attemptsCount;

    private WaitThenCall? _verdict;
    private Sequence? _verdictHandle;

    private GameDirector Director => _level!.GameDirector!;

    public void Init(Level level)
    {
        _level = level;
        // One shot comes with the starting board and one with each extra set: two sets give three
        // shots.
        _initialBulletsCount = _currentBulletsCount = AdditionalItems.Count + 1;
        PlayerCharacter = GetComponentInSubtree<PlayerCharacter>();
        PlayerCharacter?.Init(level.GameDirector!);
        _enemies = SceneObject.GetComponentsInSubtree<Enemy>();
        for (var i = 0; i < _enemies.Count; i++) _enemies[i].Init(this);
        Director.UIMarkers!.BulletsMarkers!.Init(_initialBulletsCount);
        if (InitialGridState == null) Director.StageResorcesLoader!.LoadGridState(this);
        if (InitialGridState != null) Director.MergeManager!.PopulateGrid(InitialGridState);
        var palette = Director.LevelPaletteSetter!.GetPaletteForLevel(Director.CurrentLevelNum);
        GetComponent<PaletteSelector>()?.Init(palette);
        // Made with the stage: every shot's verdict runs in them.
        _verdict = new WaitThenCall(Verdict);
        _verdictHandle = Sequence.Ended(this);
        ReserveSequences(1);
    }

    public void Shoot()
    {
        PlayerCharacter!.GameDirector!.UIMarkers!.BulletsMarkers!.SwitchNext();
        _currentBulletsCount -= 1;
        _checkLose = StartSequence(CheckLose(), _verdictHandle);
    }

    public void EnemyKilled(Enemy enemy)
    {
        _enemies.Remove(enemy);
        if (_enemies.Count > 0) return;
        _level!.StageCleared(this);
        // Stops the pending wait, whose verdict would find no enemies and report the clear a
        // second time.
        if (_checkLose != null) StopSequence(_checkLose);
    }

    public void NextAttempt()
    {
        // Checked before the indexing below: with two sets, verdicts one and two add sets 0 and 1,
        // and the third, at zero bullets, has no set left.
        if (_currentBulletsCount == 0)
        {
            _level!.StageLost();
            return;
        }
        PlayerCharacter?.RemoveWeapon();
        Director.GameStates!.SetStateMerging();
        Director.MergeManager!.AddItemsToGrid(AdditionalItems[_attemptsCount].Datas);
        _attemptsCount += 1;
    }

    public IEnumerator CheckLose()
    {
        var wait = Director.TimeToWaitLose;
        // Equality means every extra set has been handed out, so this shot is the last and gets
        // the longer wait.
        if (_attemptsCount == AdditionalItems.Count) wait += Director.AdditionalTimeToWaitLoseForLastBullet;
        return _verdict!.Restart(wait);
    }

    private void Verdict()
    {
        if (_enemies.Count == 0) _level!.StageCleared(this);
        else NextAttempt();
    }
}
