using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavir.Engine.Physics;

/// <summary>
/// The library's broad phase, except that the members of a crowd are never paired with each other. A crowd
/// is every fixture of one category that ignores its own category (a wave's meteors pass through each
/// other): a thousand of them heaped in one place would otherwise have each moving one's query report all
/// the others, only for every such pair to be rejected by the category test afterwards. A member's query
/// looks only at the fixtures outside the crowd.
/// </summary>
/// <remarks>
/// The tree, and so every proxy id, box and query, is the library's own, and the pairs are sorted the same
/// way; only pairs that could never collide are left out. So the contacts are made in the same order and the
/// simulation is the same as with the library's broad phase.
/// </remarks>
internal sealed class CrowdBroadPhase : IBroadPhase
{
    const int NoProxy = -1;
    /// <summary>Up to this many fixtures outside the crowd, a member tests each of them instead of walking the tree.</summary>
    internal const int MostOutsidersScanned = 64;

    readonly DynamicTree<FixtureProxy> _tree = new();
    readonly BroadPhaseQueryCallback _collectPair;
    readonly CrowdMembership _members = new();
    int[] _moved = new int[16];
    int _movedCount;
    ProxyPair[] _pairs = new ProxyPair[16];
    int _pairCount;
    int _queryProxyId;
    bool _queryInCrowd;

    public CrowdBroadPhase() => _collectPair = CollectPair;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var proxyId = _tree.AddProxy(ref aabb);
        ProxyCount++;
        _members.Add(proxyId);
        BufferMove(proxyId);
        return proxyId;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < _movedCount; i++)
        {
            if (_moved[i] == proxyId) _moved[i] = NoProxy;
        }
        _members.Remove(proxyId);
        ProxyCount--;
        _tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector2 displacement)
    {
        if (_tree.MoveProxy(proxyId, ref aabb, displacement)) BufferMove(proxyId);
    }

    /// <summary>The library touches a fixture's proxies when its filter changes, so this is where a fixture joins or leaves the crowd.</summary>
    public void TouchProxy(int proxyId)
    {
        BufferMove(proxyId);
        _members.Classify(proxyId, _tree.GetUserData(proxyId).Fixture);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        _tree.SetUserData(proxyId, proxy);
        _members.Classify(proxyId, proxy.Fixture);
    }

    public FixtureProxy GetProxy(int proxyId) => _tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector2 newOrigin) => _tree.ShiftOrigin(newOrigin);

    /// <summary>Reports each pair of overlapping boxes, one of which moved since the last call, once, ordered by the larger id and then the smaller.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        _pairCount = 0;
        for (var i = 0; i < _movedCount; i++)
        {
            var proxyId = _moved[i];
            if (proxyId == NoProxy) continue;
            _queryProxyId = proxyId;
            _queryInCrowd = _members.InCrowd(proxyId);
            if (_queryInCrowd && _members.OutsiderCount <= MostOutsidersScanned) PairWithOutsiders(proxyId);
            else
            {
                // Query with the fat box, so that a pair that may touch later is not missed.
                var fatBox = _tree.GetFatAABB(proxyId);
                _tree.Query(_collectPair, ref fatBox);
            }
        }
        _movedCount = 0;

        Array.Sort(_pairs, 0, _pairCount);
        var at = 0;
        while (at < _pairCount)
        {
            var pair = _pairs[at];
            callback(pair.Smaller, pair.Larger);
            at++;
            while (at < _pairCount && _pairs[at].Equals(pair)) at++;
        }
    }

    void PairWithOutsiders(int proxyId)
    {
        var outsiders = _members.Outsiders;
        for (var i = 0; i < _members.OutsiderCount; i++)
        {
            var other = outsiders[i];
            if (other != proxyId && _tree.TestFatAABBOverlap(proxyId, other)) AddPair(proxyId, other);
        }
    }

    bool CollectPair(int proxyId)
    {
        if (proxyId == _queryProxyId) return true;
        if (_queryInCrowd && _members.InCrowd(proxyId)) return true;
        AddPair(_queryProxyId, proxyId);
        return true;
    }

    void AddPair(int a, int b)
    {
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount++] = new ProxyPair(Math.Min(a, b), Math.Max(a, b));
    }

    void BufferMove(int proxyId)
    {
        if (_movedCount == _moved.Length) Array.Resize(ref _moved, _moved.Length * 2);
        _moved[_movedCount++] = proxyId;
    }

    readonly record struct ProxyPair(int Smaller, int Larger) : IComparable<ProxyPair>
    {
        public int CompareTo(ProxyPair other) =>
            Larger != other.Larger ? Larger.CompareTo(other.Larger) : Smaller.CompareTo(other.Smaller);
    }
}
