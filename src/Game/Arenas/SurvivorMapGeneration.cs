// The survival course, built once when the terrain copy is created: a ground line that repeats a rising
// staircase, a level piece (most with a jump pad) and a falling staircase with a gap after it, and three
// floating lines of platforms above, all drawn from the seeded random in a fixed order. It also keeps the count
// of second chances left in the run, which the health bar reads and lowers.
using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Arenas;

public sealed class SurvivorMapGeneration : Component
{
    public GameObject? EscalierMonte;
    public GameObject? EscalierDescend;
    public GameObject? EscalierStable;
    public GameObject? Propulseur;
    public GameObject? Plateform;
    /// Kind of the next ground-line piece: 1 rising, 2 level, 3 falling; the upper-line step reuses it for its line choice 0–3.
    public int TypeObject;
    /// Depth of every created piece. Units: world units.
    public float profond;
    /// Height of the ground-line pieces and their jump pads. Units: world units.
    public float escalierHauteur;
    /// Horizontal position of the next ground-line piece. Units: world units.
    public float separationEntreElement;
    /// Horizontal positions of the next platform on upper lines 1, 2 and 3. Units: world units.
    public float separationEntreElement1, separationEntreElement2, separationEntreElement3;
    /// Heights of upper lines 1, 2 and 3. Units: world units.
    public float separationHauteurElement1, separationHauteurElement2, separationHauteurElement3;
    /// Second chances left in the run.
    public int NumberReset = 1;

    /// Every line ends at this mark. Units: world units.
    public const float EndMark = 240f;
    /// Width of a ground-line piece, and where the line starts. Units: world units.
    public const float PieceWidth = 17.66f;
    public const float Depth = 6.1f, GroundPieceHeight = 1.5f;
    public const float UpperLine1 = 15f, UpperLine2 = 30f, UpperLine3 = 45f;
    /// Upper lines start in [UpperStartMin, PieceWidth] (plus half the line below's start). Units: world units.
    public const float UpperStartMin = -10f;
    /// A jump pad lands this far either side of its piece. Units: world units.
    public const float PadSpread = 10f;
    /// Gaps after a falling piece and between platforms: whole units in [min, max). Units: world units.
    public const int GapMin = 30, GapMax = 60, PlatformGapMin = 30, PlatformGapMax = 70;

    /// Ground-line pieces and upper-line platforms made, in order (kind, position): what a test or a tool reads.
    public List<(GameObject? template, Vector2 at)> Created { get; private set; } = new();

    protected override void Awake()
    {
        // A copy's own list: a copied field would share the template's.
        Created = new();
        TypeObject = 1;
        profond = Depth;
        escalierHauteur = GroundPieceHeight;
        separationEntreElement = PieceWidth;

        separationEntreElement1 = Random.Range(UpperStartMin, PieceWidth);
        separationEntreElement2 = Random.Range(UpperStartMin, PieceWidth) + 0.5f * separationEntreElement1;
        separationEntreElement3 = Random.Range(UpperStartMin, PieceWidth) + 0.5f * separationEntreElement2;

        separationHauteurElement1 = UpperLine1;
        separationHauteurElement2 = UpperLine2;
        separationHauteurElement3 = UpperLine3;

        // A ground line ends only after a level piece is due, so its last piece is a rising staircase.
        while (separationEntreElement < EndMark || TypeObject != 2) CreationElement();
        while (separationEntreElement1 < EndMark || separationEntreElement2 < EndMark || separationEntreElement3 < EndMark)
            CreationElementSup();

        // Everything that takes part in survival moves freely from here on.
        foreach (var part in FindObjectsOfType<skinad>(includeInactive: true))
            if (part.GetComponent<Rigidbody2D>() is { } rb) rb.constraints = RigidbodyConstraints2D.None;
    }

    /// Adds one ground-line piece.
    public void CreationElement()
    {
        float x = separationEntreElement, y = escalierHauteur;
        switch (TypeObject)
        {
            case 1:
                Place(EscalierMonte, x, y);
                separationEntreElement += PieceWidth;
                TypeObject = 2;
                break;
            case 2:
                Place(EscalierStable, x, y);
                TypeObject = 3;
                if (Random.Range(0, 6) >= 1) Place(Propulseur, x + Random.Range(-PadSpread, PadSpread), y);
                separationEntreElement += PieceWidth;
                break;
            case 3:
                Place(EscalierDescend, x, y);
                separationEntreElement += Random.Range(GapMin, GapMax);
                TypeObject = 1;
                break;
        }
    }

    /// Makes one upper-line step: a platform, most with a jump pad, on a line chosen at random, or nothing.
    public void CreationElementSup()
    {
        int p = Random.Range(0, 3);
        TypeObject = Random.Range(0, 4);
        switch (TypeObject)
        {
            case 1: Platform(ref separationEntreElement1, separationHauteurElement1, p); break;
            case 2: Platform(ref separationEntreElement2, separationHauteurElement2, p); break;
            case 3: Platform(ref separationEntreElement3, separationHauteurElement3, p); break;
        }
    }

    void Platform(ref float x, float height, int padRoll)
    {
        if (x >= EndMark) return;
        Place(Plateform, x, height);
        if (padRoll != 1) Place(Propulseur, x + Random.Range(-PadSpread, PadSpread), height);
        x += Random.Range(PlatformGapMin, PlatformGapMax);
    }

    void Place(GameObject? template, float x, float y)
    {
        Created.Add((template, new Vector2(x, y)));
        if (template is null) return;
        // Templates wait switched off inside the terrain; their copies are the course.
        Instantiate(template, new Vector3(x, y, profond), 0).SetActive(true);
    }
}
