/*
 * Turns a model id into a finished scene object, and a kind name into such an id. Build chooses
 * the model builder by id; for archers, animals, bingo boards and soldiers it also passes the id's
 * offset within its block as the variant. ModelNamed returns ids from the animal and fruit blocks
 * that Build reads, and both use the same constants, so moving a block shifts the two together.
 */
namespace Brenvale.Game;

/// <summary>Builds each target model of the model table by its id: ring faces, figures, animals, fruit, boards and the special groups.</summary>
public static class TargetModelTemplates
{
    /// <summary>
    /// Each First value opens a block that ends just before the next constant. Fruit runs from 27
    /// to 40, exactly the 14 names ModelNamed maps, so one more fruit would land on FirstBingo.
    /// </summary>
    public const int FruitFrame = 0,
        FirstArcher = 11,
        FirstAnimal = 21,
        FirstFruit = 27,
        FirstBingo = 41,
        FirstSoldier = 57,
        BalloonGroup = 67,
        GiftShelf = 68,
        BottleTable = 69,
        BottleTableChanging = 70,
        Dartboard = 73;

    public static SceneObject Build(TargetModel model)
    {
        var name = model.prefeb ?? "model";
        var id = model.id;
        // Arms are tried from the top, so single ids listed before a range win over it. Id 23,
        // which ModelNamed gives for "deer", becomes AnimalType 2. An id that no arm claims falls
        // to the easel instead of failing.
        return id switch
        {
            FruitFrame => FruitModels.Frame(name),
            TargetLayouts.PendulumFace => RingTargetModels.Pendulum(name, id),
            TargetLayouts.WindmillFace => RingTargetModels.Windmill(name, id),
            >= 2 and <= 10 => RingTargetModels.Framed(name, id),
            >= FirstArcher and < FirstAnimal => FigureModels.Archer(name, id - FirstArcher),
            >= FirstAnimal and < FirstFruit => AnimalModels.Build(
                name,
                (AnimalType)(id - FirstAnimal)
            ),
            >= FirstFruit and < FirstBingo => FruitModels.Fruit(name),
            >= FirstBingo and < FirstSoldier => BoardModels.Bingo(name, id - FirstBingo),
            >= FirstSoldier and < BalloonGroup => FigureModels.Soldier(name, id - FirstSoldier),
            BalloonGroup => SpecialModels.Group<BalloonGroup>(name, SpecialModels.BalloonUnit),
            GiftShelf => SpecialModels.Group<GiftTargetGroup>(name, SpecialModels.ShelfUnit),
            BottleTable or BottleTableChanging => Bottles(name),
            Dartboard => BoardModels.Dartboard(name),
            TargetLayouts.OlympicFace => RingTargetModels.Easel(name, 3, 1.15f),
            >= 78 and <= 81 => RingTargetModels.Framed(name, id),
            _ => RingTargetModels.Easel(name, id),
        };
    }

    static SceneObject Bottles(string name)
    {
        var root = SpecialModels.Group<BottleTargetGroup>(name, SpecialModels.ShelfUnit);
        // The bottles go under the group's "bridle" child, so the group must be built first and
        // must contain it: this lookup has no fallback.
        SpecialModels.BottleTable(root.Transform.Find("bridle")!.SceneObject, 9);
        return root;
    }

    /// <summary>The model id of a kind named in a layout's row ("Animal (eagle)", "Fruit (strawberry)"), or -1.</summary>
    public static int ModelNamed(string kind) =>
        kind switch
        {
            "pig" => FirstAnimal,
            "chicken" => FirstAnimal + 1,
            "deer" => FirstAnimal + 2,
            "bear" => FirstAnimal + 3,
            "eagle" => FirstAnimal + 4,
            "rabbit" => FirstAnimal + 5,
            "apple" => FirstFruit,
            "pear" => FirstFruit + 1,
            "orange" => FirstFruit + 2,
            "watermelon" => FirstFruit + 3,
            "pineapple" => FirstFruit + 4,
            "banana" => FirstFruit + 5,
            "grape" => FirstFruit + 6,
            "peach" => FirstFruit + 7,
            "lemon" => FirstFruit + 8,
            "coconut" => FirstFruit + 9,
            "strawberry" => FirstFruit + 10,
            "melon" => FirstFruit + 11,
            "cherry" => FirstFruit + 12,
            "plum" => FirstFruit + 13,
            _ => -1,
        };
}
