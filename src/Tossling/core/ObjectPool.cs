using System.Numerics;
using Tossling.Engine;

namespace Tossling.Core;

/// <summary>
/// The result pop-up pool: three first-in first-out queues of ready-made pop-ups (success look, miss look,
/// lucky look). Every flip takes one when it starts and hands it back when it shows it; the pool hides it
/// again a moment later. An empty queue hands out a fresh copy of its template, which joins the queue at
/// its return, so a queue only ever grows.
/// </summary>
public class ObjectPool : Component
{
    /// <summary>Seconds a returned success or miss pop-up stays visible.</summary>
    public const float ShowSeconds = 0.75f;

    /// <summary>Seconds a returned lucky pop-up stays visible.</summary>
    public const float LuckyShowSeconds = 0.88f;

    /// <summary>The registered pool; the first pool of the scene wins.</summary>
    public static ObjectPool? instance;

    // Scene names of the templates and of the pop-ups' parent.
    public const string HeadsTemplateName = "popUpHeads";
    public const string TailsTemplateName = "popUpTails";
    public const string LuckyTemplateName = "popUpLucky";
    public const string ParentName = "popUpParent";

    internal GameObject popUpHeadsPrefab = null!;
    internal GameObject popUpTailsPrefab = null!;
    internal GameObject popUpLuckyPrefab = null!;
    private readonly Queue<GameObject> popUpHeadsPool = new();
    private readonly Queue<GameObject> popUpTailsPool = new();
    private readonly Queue<GameObject> popUpLuckyPool = new();

    /// <summary>Pop-ups made per queue at scene start; a scene may set other sizes before it starts.</summary>
    public int popUpHeadsPoolSize = 35;
    public int popUpTailsPoolSize = 35;
    public int popUpLuckyPoolSize = 35;

    /// <summary>Where the pop-ups made at scene start are placed.</summary>
    public GameObject parent = null!;

    /// <summary>Free pop-ups in each queue (shown ones included until their hide lands).</summary>
    public int HeadsQueued => popUpHeadsPool.Count;
    public int TailsQueued => popUpTailsPool.Count;
    public int LuckyQueued => popUpLuckyPool.Count;

    protected override void Awake()
    {
        if (instance is null || instance.GameObject.IsDestroyed)
            instance = this;
    }

    protected override void Start()
    {
        Fill(popUpHeadsPool, popUpHeadsPrefab, popUpHeadsPoolSize);
        Fill(popUpTailsPool, popUpTailsPrefab, popUpTailsPoolSize);
        Fill(popUpLuckyPool, popUpLuckyPrefab, popUpLuckyPoolSize);
    }

    private void Fill(Queue<GameObject> queue, GameObject template, int size)
    {
        for (int i = 0; i < size; i++)
        {
            var popUp = GameObject.Instantiate(template, null);
            queue.Enqueue(popUp);
            popUp.SetActive(false);
            popUp.LocalScale = new Vector3(0.7f);
            popUp.SetParent(parent, worldPositionStays: true);
        }
    }

    public GameObject GetHeadsFromPool() => Take(popUpHeadsPool, popUpHeadsPrefab);
    public GameObject GetTailsFromPool() => Take(popUpTailsPool, popUpTailsPrefab);
    public GameObject GetLuckyFromPool() => Take(popUpLuckyPool, popUpLuckyPrefab);

    public void ReturnHeadsToPool(GameObject heads) => Return(popUpHeadsPool, heads, showWait);
    public void ReturnTailsToPool(GameObject tails) => Return(popUpTailsPool, tails, showWait);
    public void ReturnLuckyToPool(GameObject lucky) => Return(popUpLuckyPool, lucky, luckyShowWait);

    /// <summary>Hands a pop-up back to the queue of its look.</summary>
    public void ReturnToPool(PopUpQueue queue, GameObject popUp)
    {
        switch (queue)
        {
            case PopUpQueue.Heads: ReturnHeadsToPool(popUp); break;
            case PopUpQueue.Tails: ReturnTailsToPool(popUp); break;
            default: ReturnLuckyToPool(popUp); break;
        }
    }

    private static GameObject Take(Queue<GameObject> queue, GameObject template)
    {
        // A dry queue hands out a fresh copy as the template has it, at the top of the scene.
        if (queue.Count == 0)
            return GameObject.Instantiate(template, null);
        var popUp = queue.Dequeue();
        popUp.SetActive(true);
        return popUp;
    }

    private void Return(Queue<GameObject> queue, GameObject popUp, WaitForSeconds showLength)
    {
        queue.Enqueue(popUp);
        var hide = freeHides.Count > 0 ? freeHides.Pop() : new HideLater(this);
        hide.Set(popUp, showLength);
        hide.Start(this);
    }

    // The two show lengths, and the hides that have ended, started again for the next returns.
    private readonly WaitForSeconds showWait = new(ShowSeconds);
    private readonly WaitForSeconds luckyShowWait = new(LuckyShowSeconds);
    private readonly Stack<HideLater> freeHides = new();

    /// <summary>Hides a shown pop-up once its show length has passed.</summary>
    private sealed class HideLater(ObjectPool pool) : ReusableRoutine
    {
        private GameObject popUp = null!;
        private WaitForSeconds length = null!;

        public void Set(GameObject popUp, WaitForSeconds length)
        {
            this.popUp = popUp;
            this.length = length;
        }

        protected override bool Step(int step, out object? wait)
        {
            if (step == 0)
            {
                wait = length;
                return true;
            }
            wait = null;
            popUp.SetActive(false);
            pool.freeHides.Push(this);
            return false;
        }
    }
}
