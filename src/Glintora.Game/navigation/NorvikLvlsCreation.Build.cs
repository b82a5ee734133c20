/*
 * Turns the plan computed by MapPlan into scene objects: one template copy per set, with
 * decoration and water where the plan has them, then the end piece. Start sets Levelscount and
 * creates the two parent objects beforehand, because the decorations and water strips hang under
 * them. One counter numbers the buttons across sets, and ButtonOf later finds a button by its set
 * index and number text, so the two must agree. The limits taken from the plan are what DragStep
 * clamps the rig to.
 */
using System.Numerics;

namespace Glintora.Game.navigation;

public partial class NorvikLvlsCreation
{
    /// <summary>Builds the sets, their decorations and the water strips, numbers the buttons, then the end piece.</summary>
    public void InstantiateLevels()
    {
        int levels = (int)Levelscount;
        var plan = MapPlan.For(levels, LevelObjset.Length);
        int sets = plan.Sets.Count;
        Levelssets = new GameObject?[sets];
        LevelsObjsets = new GameObject?[sets];
        waterEffectObjs = new GameObject?[sets];
        var setParent = allLevels ?? Transform;
        int count = 0;
        for (int i = 0; i < sets; i++)
        {
            var entry = plan.Sets[i];
            // The first set takes the base decoration; later sets index LevelObjset, where a
            // negative index means none.
            var decoTemplate = i == 0 ? levelBaseObjSet : entry.Decoration >= 0 ? LevelObjset[entry.Decoration] : null;
            if (decoTemplate.IsAlive())
                LevelsObjsets[i] = Place(decoTemplate, new Vector3(0f, entry.Position.Y, MapPlan.DecorationZ), lvlSelectionObjParent!.Transform);
            // The plan may hold fewer water strips than sets; the remaining entries stay null.
            if (i < plan.WaterY.Count && waterEffect.IsAlive())
                waterEffectObjs[i] = Place(waterEffect, new Vector3(0f, plan.WaterY[i], MapPlan.WaterZ), waterEffectParent!.Transform);

            var template = entry.Template < Levelset.Length ? Levelset[entry.Template] : null;
            if (!template.IsAlive())
            {
                Log.Warning($"NorvikLvlsCreation: no template {entry.Template} for set {i}");
                // A skipped set still uses up its numbers, because ButtonOf looks for level n in
                // set (n - 1) / LevelsPerSet.
                count += MapPlan.LevelsPerSet;
                continue;
            }
            var set = Place(template, entry.Position, setParent);
            Levelssets[i] = set;
            var buttons = set.Transform.Find("Levels");
            if (buttons == null) continue;
            // the buttons stand in front of their set
            buttons.Position = new Vector3(0f, buttons.Position.Y, -entry.Position.Z);
            foreach (var child in buttons.Children)
            {
                count += 1;
                child.GameObject.Name = "Level" + count;
                var number = child.Find("lvlNumber")?.GameObject.GetComponent<TextMesh>();
                // Dropping the first five characters turns Level12 into 12, the text ButtonOf
                // compares.
                if (number != null) number.Text = child.GameObject.Name.Substring(5);
                // a set rounded up past the last level keeps its extra buttons out of the way
                if (count > levels) child.GameObject.SetActive(false);
            }
        }
        createEndPiece(plan);
        MinLimitValue = plan.MinLimitValue;
        MaxLimitValue = plan.MaxLimitValue;
        // The stars are copied before the event goes out, so its handlers can already read them.
        AllLevelsStars = Prefs.GetString(StoreManager.levelstarsStr, "").ToCharArray();
        RaiseStarsSetup();
    }

    /// <summary>The top of the map: a set without buttons, the clouds in front of it.</summary>
    private void createEndPiece(MapPlan plan)
    {
        var template = plan.EndTemplate < Levelset.Length ? Levelset[plan.EndTemplate] : null;
        if (!template.IsAlive()) return;
        lvlEndPieceNew = Place(template, plan.EndPosition, allLevels ?? Transform);
        lvlEndPieceNew.Name = "lvlEndPiece";
        lvlEndPieceNew.Transform.Find("Levels")?.GameObject.SetActive(false);
        if (lvlEndPieceClouds.IsAlive())
        {
            var local = lvlEndPieceNew.Transform.LocalPosition;
            lvlEndPieceClouds.Transform.LocalPosition = local with { Z = local.Z - 1f };
        }
    }

    private static GameObject Place(GameObject template, Vector3 position, Transform parent)
    {
        var copy = Objects.Instantiate(template, parent);
        copy.SetActive(true);
        // Set after parenting and through Position, not LocalPosition, so the parent's own offset
        // does not shift the copy.
        copy.Transform.Position = position;
        return copy;
    }
}
