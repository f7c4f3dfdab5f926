// Particles, trails, lines, decals and sprites: quads with a mark cut out of them.

varies vec2 across;
varies vec4 colour;
flat varies vec4 form; // the mark, how additive it is, a seed, and 1 if it lies on a surface

#ifdef VERTEX
layout(location = 0) in vec4 a; // EffectQuad, field for field
layout(location = 1) in vec4 b;
layout(location = 2) in vec4 c;
layout(location = 3) in vec4 d;
layout(location = 4) in vec4 startColour;
layout(location = 5) in vec4 endColour;

void main()
{
    across = quadCorner();
    vec2 share = across * 0.5 + 0.5;
    vec3 place = mix(mix(a.xyz, b.xyz, share.x), mix(c.xyz, d.xyz, share.x), share.y);
    bool liesFlat = d.w < 0.0;

    // Drawn a little nearer than it is, a mark on a surface doesn't flicker against it.
    gl_Position = toClip(liesFlat ? place * 0.997 : place);

    vec4 paint = mix(startColour, endColour, share.y);
    vec3 lit = shown(paint.rgb * paint.rgb * (ambientOn(vec3(0.0, 0.6, 0.0)) + keyLight.rgb * 0.55));
    vec4 fog = fogAt(place);
    colour = vec4(mix(mix(lit, paint.rgb, b.w), fog.rgb * (1.0 - c.w), fog.a), paint.a);
    form = vec4(a.w, c.w, liesFlat ? -1.0 - d.w : d.w, liesFlat ? 1.0 : 0.0);
}

#else

#ifdef SOFT
uniform sampler2D sceneDepth;

float metresAt(float depth) { return screen.z * screen.w / (screen.w - depth * (screen.w - screen.z)); }
#endif

float edge(float inside) { return saturate(inside * 16.0); }

// How much of the pixel the mark covers, and how bright it is there.
vec2 markAt(int mark, vec2 at)
{
    float away = length(at);
    float inside = saturate(1.0 - away);
    vec2 side = abs(at);
    switch (mark)
    {
        case 0: return vec2(inside * inside * (3.0 - 2.0 * inside), 1.0);
        case 1: return vec2(edge(inside), 1.0);
        case 2: return vec2(saturate((0.85 - max(side.y, side.x * 0.866 + side.y * 0.5)) * 7.0), at.x + at.y * 0.58 > 0.0 ? 1.0 : 0.9);
        case 3: return vec2(1.0, 1.0 - 0.3 * at.x * at.x);
        case 4: return vec2(edge(min(at.y + 0.6, 0.9 - at.y - side.x * (1.6 + form.z))), at.x > 0.0 ? 1.0 : 0.75);
        case 5: return vec2(saturate((1.0 - sqrt(side.x) - sqrt(side.y)) * 4.0 + inside * inside * 1.4), 1.0);
        case 6: return vec2(saturate(1.0 - abs(away - 0.82) * 6.0), 1.0);
        case 7: return vec2(1.0 - at.x * at.x, 1.0);
    }

    float turn = atan(at.y, at.x) / 6.2832 + form.z;
    float ragged = away + 0.09 * wave(turn * 5.0) + 0.07 * wave(turn * 8.0 + form.z * 5.0);
    if (mark == 8)
        return vec2(edge(0.8 - ragged), 0.8 + 0.25 * away);
    if (mark == 9)
        return vec2(max(edge(0.4 - away), 0.75 * edge(0.78 - ragged)), 0.12 + 0.88 * edge(away - 0.36));
    return vec2(edge(0.26 * (1.0 - at.y * at.y) - side.x), at.x > 0.0 ? 1.0 : 0.55);
}

void main()
{
    vec2 mark = markAt(int(form.x + 0.5), across);
    float cover = colour.a * mark.x;
#ifdef SOFT
    float behind = metresAt(texelFetch(sceneDepth, ivec2(gl_FragCoord.xy), 0).r) - metresAt(gl_FragCoord.z);
    if (form.w < 0.5 && form.x < 2.5)
        cover *= saturate(behind * 4.0);
#endif
    result = vec4(colour.rgb * mark.y, 1.0 - form.y) * cover;
}
#endif
