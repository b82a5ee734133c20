
namespace Glintora.Game.board;

public sealed partial class Board
{
    /// <summary>Hits the panel; true when it took the hit, else whether the cell is active.</summary>
    public bool panelHit()
    {
        if (panel != null && panel.gotHit())
        {
            isActive = true;
            return true;
        }
        return isActive;
    }

    /// <summary>Damage from a match next to this cell.</summary>
    public void SplashDamage()
    {
        if (panel != null && panel.splashDamage()) isActive = true;
        if (isFilled) _piece!.pd!.splashDamage(this);
    }

    /// <summary>Fires the piece's power with the re-entry mark set; true keeps the piece, marked.</summary>
    private bool FirePower(GamePiece p)
    {
        p.isPowerRunning = true;
        try { return p.pd!.performPower(arrayRef); }
        finally { p.isPowerRunning = false; }
    }

    /// <summary>The way matches and most powers remove a piece.</summary>
    public void destroyBox()
    {
        if (_piece == null || _piece.justCreated) return;
        if (panel == null || !panel.isDestructible()) return;
        if (!isFilled || _piece.markedForDestroy || _piece.isPowerRunning) return;
        var p = _piece;

        if (!p.pd!.isDestructible)
        {
            panelHit();
            return;
        }
        if (FirePower(p))
        {
            p.markedForDestroy = true;
            return;
        }
        // the power may have emptied or replaced the cell's piece already
        if (_piece != p || p.pd == null) return;

        FlyToGoal(p);
        gm._DummyCount = (gm._DummyCount + 1) % 20;
        p.pd.splashDamage(this);
        if (p.pd == null) return;
        CountCharacter(p, false);
        isFalling = false;
        panelHit();
        if (_piece != p || p.pd == null) return;
        bool keptColourBomb = p.thisPiece.IsAlive() && p.thisPiece.CompareTag("specialFive") && gm.gameState != GameState.GameFinalizing;
        if (!keptColourBomb) p.destroy(false);
    }

    /// <summary>Destroy that ignores just-created, panel and type destructibility (boosters, some powers).</summary>
    public void forceDestroyBox()
    {
        if (_piece == null || !_piece.thisPiece.IsAlive()) return;
        if (!isFilled || _piece.markedForDestroy || _piece.isPowerRunning) return;
        var p = _piece;
        if (FirePower(p))
        {
            p.markedForDestroy = true;
            return;
        }
        if (_piece != p || p.pd == null) return;
        isFalling = false;
        if (Extrapack_btns.selectedPowerIs == "loly_pwr" && panelHit()) return;
        CountCharacter(p, true);
        panelHit();
        if (_piece != p || p.pd == null) return;
        bool colourBomb = p.thisPiece.IsAlive() && p.thisPiece.CompareTag("specialFive");
        if (colourBomb && gm.gameState == GameState.GameFinalizing) gm.DestroyItZund(p);
        else p.destroy(false);
    }

    /// <summary>Destroys a piece whose power deferred its destruction.</summary>
    public void destroyMarked()
    {
        if (_piece != null)
        {
            _piece.markedForDestroy = false;
            // a climbing character taken by a mark (a six's wave) counts like any destroyed one
            if (_piece.pd != null) CountCharacter(_piece, false);
            _piece.destroy(false);
        }
        isFalling = false;
        panelHit();
    }

    private void CountCharacter(GamePiece p, bool withType)
    {
        var goals = wc;
        if (!goals.IsAlive() || !p.thisPiece.IsAlive() || !p.thisPiece.CompareTag("Zund_char") || goals.ZundCharEscaped) return;
        goals.charsCollected++;
        goals.collectChar();
        Log.Debug(withType ? "call new character  " + p.pd?.GetType().Name : "call new character  ");
        if (FenwaLevelParserXML.currentLevelVo.CharCount - goals.charsCollected > 0)
        {
            Log.Debug("call new!!");
            goals.callNewCharpiece = true;
        }
    }

    /// <summary>
    /// Pieces that count for a collect goal fly a copy to their goal icon; pool copies carry a
    /// three-digit number after the template's name, so the icon is matched without it.
    /// </summary>
    private void FlyToGoal(GamePiece p)
    {
        var goals = wc;
        if (!goals.IsAlive() || !p.thisPiece.IsAlive() || goals.TargetRef == null) return;
        string name = p.thisPiece.Name;
        string baseName = name.Length >= 3 ? name.Substring(0, name.Length - 3) : name;
        foreach (var icon in goals.TargetRef)
        {
            if (!icon.IsAlive() || icon.Name != baseName) continue;
            gm.FlyPieceToGoal(this, p, icon);
        }
    }
}
