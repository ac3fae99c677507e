using nkast.Aether.Physics2D.Dynamics;

namespace Zavir.Engine.Physics;

/// <summary>
/// Which broad-phase proxies belong to the crowd, and the list of those that do not. The crowd's category is
/// that of the first fixture seen that ignores its own category; any two members then never collide, since
/// neither accepts the category both carry.
/// </summary>
internal sealed class CrowdMembership
{
    const int NotListed = -1;

    bool[] _inCrowd = new bool[16];
    int[] _placeInList = new int[16];
    int[] _outsiders = new int[16];

    Category? _category;

    public int OutsiderCount { get; private set; }

    /// <summary>The proxy ids outside the crowd, in no particular order; the first <see cref="OutsiderCount"/> are valid.</summary>
    public int[] Outsiders => _outsiders;

    public bool InCrowd(int proxyId) => _inCrowd[proxyId];

    /// <summary>A new proxy starts outside: its fixture is not known yet.</summary>
    public void Add(int proxyId)
    {
        if (proxyId >= _inCrowd.Length)
        {
            var size = Math.Max(proxyId + 1, _inCrowd.Length * 2);
            Array.Resize(ref _inCrowd, size);
            Array.Resize(ref _placeInList, size);
        }
        _inCrowd[proxyId] = false;
        List(proxyId);
    }

    public void Remove(int proxyId)
    {
        if (!_inCrowd[proxyId]) Unlist(proxyId);
        _inCrowd[proxyId] = false;
    }

    public void Classify(int proxyId, Fixture fixture)
    {
        var inCrowd = Belongs(fixture);
        if (inCrowd == _inCrowd[proxyId]) return;
        _inCrowd[proxyId] = inCrowd;
        if (inCrowd) Unlist(proxyId);
        else List(proxyId);
    }

    bool Belongs(Fixture fixture)
    {
        var category = fixture.CollisionCategories;
        if (fixture.CollisionGroup != 0 || category == Category.None || (category & fixture.CollidesWith) != 0) return false;
        _category ??= category;
        return category == _category;
    }

    void List(int proxyId)
    {
        if (OutsiderCount == _outsiders.Length) Array.Resize(ref _outsiders, _outsiders.Length * 2);
        _placeInList[proxyId] = OutsiderCount;
        _outsiders[OutsiderCount++] = proxyId;
    }

    void Unlist(int proxyId)
    {
        var place = _placeInList[proxyId];
        var last = _outsiders[--OutsiderCount];
        _outsiders[place] = last;
        _placeInList[last] = place;
        _placeInList[proxyId] = NotListed;
    }
}
