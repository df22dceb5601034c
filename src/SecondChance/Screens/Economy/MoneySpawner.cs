using System.Collections;
using System.Numerics;
using Vesta;
using Vesta.Routines;
using Vesta.Tweens;
using Vesta.Ui;

namespace Vintor.Screens;

/// <summary>
/// The burst of cash bills that fly from the spawner to the cash bar while a reward is credited. Positions are
/// canvas points, so the bills live directly under the canvas root.
/// </summary>
public sealed class MoneySpawner : Behaviour
{
    public const int BillCount = 20;
    public const float ScatterSeconds = 0.2f;
    public const float FlightSeconds = 0.35f;
    public const float BillInterval = 0.015f;
    public const string RoutineName = "CashMoveDelay";

    public Transform? canvas;
    public GameObject? dollar;
    public Prefab? billPrefab;
    public List<GameObject> dollars = new();
    public float radius = 60f;

    protected override void Start()
    {
        if (billPrefab is null) return;
        var start = CanvasPoint(Transform);
        for (var i = 0; i < BillCount; i++)
        {
            var bill = World.Instantiate(billPrefab, canvas ?? Transform);
            if (bill.RectTransform is { } rect) rect.AnchoredPosition = start;
            bill.SetActive(false);
            dollars.Add(bill);
        }
    }

    public void SpawnCash() => StartRoutine(CashMoveDelay(), RoutineName);

    public void InstantiateCash() => StartRoutine(CashMoveDelay(), RoutineName);

    private IEnumerator CashMoveDelay()
    {
        var run = new BurstRun();
        var wait = new WaitForSeconds(BillInterval);
        foreach (var bill in dollars)
        {
            if (!bill.IsAlive() || !dollar.IsAlive() || bill.RectTransform is null) continue;
            bill.SetActive(true);
            PlaySound("cashappear");
            Fly(bill.RectTransform, run);
            yield return wait;
        }
    }

    /// <summary>
    /// Each bill first springs out to a random point around the spawner and then flies to the cash bar, so the
    /// burst reads as a spray of bills rather than a single line.
    /// </summary>
    private void Fly(RectTransform bill, BurstRun run)
    {
        var start = CanvasPoint(Transform);
        var spread = RandomInUnitSphere() * radius;
        var destination = CanvasPoint(dollar!.Transform);
        var tweens = World.Tweens;
        bill.AnchoredPosition = start;
        tweens.Sequence().SetTarget(bill)
            .Append(tweens.MoveAnchored(bill, start + new Vector2(spread.X, spread.Y), ScatterSeconds))
            .Append(tweens.MoveAnchored(bill, destination, FlightSeconds))
            .OnComplete(() =>
            {
                if (!run.ArrivalPlayed)
                {
                    PlaySound("cashmove");
                    run.ArrivalPlayed = true;
                }
                bill.GameObject.SetActive(false);
                bill.AnchoredPosition = start;
                tweens.KillTarget(bill);
            });
    }

    /// <summary>The centre of a UI element in canvas units, y up.</summary>
    private static Vector2 CanvasPoint(Transform transform) =>
        transform is RectTransform rect ? UiLayout.PlacementOf(rect).CanvasPointAt(new Vector2(0.5f, 0.5f)) : Vector2.Zero;

    private Vector3 RandomInUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(World.Random.NextSingle() * 2f - 1f, World.Random.NextSingle() * 2f - 1f, World.Random.NextSingle() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private static void PlaySound(string name)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlaySFXSound(name);
    }

    private sealed class BurstRun
    {
        public bool ArrivalPlayed;
    }
}
