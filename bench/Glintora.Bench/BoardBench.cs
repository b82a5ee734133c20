using BenchmarkDotNet.Attributes;

namespace Glintora.Bench;

/// <summary>
/// The board engine on the headless host with zero animation time: one full resolve of a 9×9
/// board (match scan, destroy, gravity and refill until rest, cascades included) and one
/// full-board match scan.
/// </summary>
[MemoryDiagnoser]
public class BoardBench
{
    private HeadlessHost _host = null!;
    private GameManager _gm = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Graphics.Record = false;
        var level = FenwaLevelParserXML.currentLevelVo;
        level.bwidth = 9;
        level.bheight = 9;
        level.activeCandyNums = 5;
        level.showhelp = 0;
        level.boardType = 0;
        var zeros = Enumerable.Repeat(0, 81).ToList();
        TargetBoard.PregameValues = new[] { zeros.ToList(), Enumerable.Repeat(1, 81).ToList(), zeros.ToList(), zeros.ToList() };
        SceneManager.ClearRegistry();
        GameBoot.RegisterScenes();
        _host.LoadScene(SceneNames.InGame);
        _gm = GameManager.mee!;
        _gm.delayedGravity = false;
        _gm.gravityDropSpeed = 0f;
        _gm.matchCheckSpeed = 0.01f;
        _gm.gameUpdateSpeed = 0.01f;
        _gm.pieceDropExtraEffect = false;
        RunToRest();
    }

    private int RunToRest()
    {
        int frames = 0;
        do { _host.Step(); frames++; }
        while ((!_gm.IsBoardAtRest() || !_gm.checkedPossibleMove) && frames < 10000);
        return frames;
    }

    [Benchmark]
    public int FullResolve()
    {
        // a row of three at the bottom, then everything until the board rests again
        int c = _gm.board[0, 0].piece!.slotNum;
        for (int x = 1; x < 3; x++)
        {
            _gm.board[x, 0].piece!.slotNum = c;
            _gm.board[x, 0].isActive = true;
        }
        _gm.board[0, 0].isActive = true;
        _gm.notifyBoardHasChanged();
        return RunToRest();
    }

    [Benchmark]
    public void FullBoardMatchScan()
    {
        foreach (var cell in _gm.board) cell.isActive = true;
        _gm.boardChecker();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
