// Instanced meshes. Without lamps, shadows or water all the work is done at the corners, and a pixel only copies its colour.
// CORNERLAMPS keeps it so with lamps, for triangles too small beside their distance from the lamps to show the difference.
// With PLAIN they are one colour and can be nudged across the screen: for shadow maps and outlines.
// FACETED meshes are one colour a triangle, and share their corners between triangles of any look: a triangle's look comes
// from its last corner, and only what its place decides (the fog, and the place itself) runs across it.
// With FADES as well their colours still run across each triangle: a corner gives the colour of its place, and the last
// corner, with the normal and glow, the shade of the whole triangle, which multiplies it. So the light that the colour
// takes is carried flat, shade and all, and the colour is squared and lit in the pixel.

#if (defined(LAMPS) && !defined(CORNERLAMPS)) || defined(SHADOWS) || defined(SHORE)
#define PER_PIXEL
#endif

#ifdef PLAIN
uniform vec4 plainColour;
uniform vec4 nudge;
#elif defined(PER_PIXEL)
varies vec3 place;
flat varies vec3 normal;
#if defined(FACETED) && defined(FADES)
varies vec4 paint;
flat varies vec3 ownLight;
flat varies vec4 kept; // what the squared colour gives back before sun and lamps, and what share of them it takes
flat varies vec3 shade; // squared
#elif defined(FACETED)
flat varies vec4 paint;
flat varies vec3 ownLight;
#else
varies vec4 paint;
varies vec3 ownLight;
#endif
varies vec4 veil;
#elif defined(FACETED) && defined(FADES)
varies vec4 paint;
flat varies vec3 ownLight;
flat varies vec3 kept; // what the squared colour gives back in all
varies vec4 veil;
#elif defined(FACETED)
flat varies vec4 lit;
varies vec4 veil;
#else
varies vec4 colour;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 facing;
layout(location = 2) in vec4 meshColour;
layout(location = 3) in float meshGlow;
layout(location = 4) in vec4 toX;
layout(location = 5) in vec4 toY;
layout(location = 6) in vec4 toZ;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 emission;
layout(location = 9) in vec4 finish; // cover, glow, sway, one bit for each lamp that reaches the copy
layout(location = 10) in vec3 meshShade;

// A draw lit at its corners may hold copies in the dark too: each works out only the lamps that reach it.
vec3 lampsReaching(vec3 at, vec3 outwards)
{
#ifdef CORNERLAMPS
    return lampsOn(at, outwards, lamps & int(finish.w));
#else
    return lampsOn(at, outwards);
#endif
}

vec3 placed()
{
    vec4 local = vec4(position, 1.0);
    float gust = eye.w * 0.23 + (toX.w + eye.x) * 0.045 + (toZ.w + eye.z) * 0.03;
    vec3 sway = vec3(wave(gust), 0.0, wave(gust * 1.7) * 0.5) * (finish.z * max(position.y, 0.0));
    return vec3(dot(toX, local), dot(toY, local), dot(toZ, local)) + sway;
}

#ifdef PLAIN
void main()
{
    gl_Position = toClip(placed());
    gl_Position.xy += nudge.xy * gl_Position.w;
}
#else
void main()
{
    vec3 at = placed();
    gl_Position = toClip(at);
    cutOffAtTheSea(at);

    vec3 unscaled = facing / (toX.xyz * toX.xyz + toY.xyz * toY.xyz + toZ.xyz * toZ.xyz + 1e-12);
    vec3 outwards = normalize(vec3(dot(toX.xyz, unscaled), dot(toY.xyz, unscaled), dot(toZ.xyz, unscaled)));
    vec4 surface = mix(meshColour, vec4(1.0), finish.x) * tint;
    vec3 reflected = surface.rgb * surface.rgb;
    float glow = saturate(meshGlow + finish.y);
    vec3 given = reflected * (glow * 1.3) + emission.rgb * emission.rgb;
    reflected *= 1.0 - glow;
    given += reflected * ambientOn(outwards);

    vec4 between = fogAt(at);
#if defined(FACETED) && defined(FADES)
    vec3 back = vec3(glow * 1.3) + (1.0 - glow) * ambientOn(outwards);
    vec3 shaded = mix(meshShade, vec3(1.0), finish.x);
    ownLight = emission.rgb * emission.rgb;
    veil = between;
#ifdef PER_PIXEL
    place = at;
    normal = outwards;
    paint = vec4(surface.rgb * surface.rgb, surface.a);
    kept = vec4(back, 1.0 - glow);
    shade = shaded * shaded;
#else
    paint = surface;
    kept = (back + (1.0 - glow) * (sunOn(outwards) + lampsReaching(at, outwards))) * shaded * shaded;
#endif
#elif defined(PER_PIXEL)
    place = at;
    normal = outwards;
    paint = vec4(reflected, surface.a);
    ownLight = given;
    veil = between;
#elif defined(FACETED)
    lit = vec4(shown(given + reflected * (sunOn(outwards) + lampsReaching(at, outwards))), surface.a);
    veil = between;
#else
    colour = vec4(mix(shown(given + reflected * (sunOn(outwards) + lampsReaching(at, outwards))), between.rgb, between.a), 1.0) * surface.a;
#endif
}
#endif

#else

void main()
{
#ifdef PLAIN
    result = plainColour;
#elif defined(PER_PIXEL)
    vec3 light = sunOn(normal) * sunshineAt(place, normal) + lampsOn(place, normal);
#if defined(FACETED) && defined(FADES)
    vec3 colour = shown(ownLight + paint.rgb * shade * (kept.rgb + kept.a * light));
#else
    vec3 colour = shown(ownLight + paint.rgb * light);
#endif
    float fog = veil.a;
#ifdef SHORE
    // Under the sea, water takes the place of fog: the surface brings the fog of the air above it.
    float depth = deepWater.w - place.y;
    float lapping = 0.035 + 0.02 * wave((place.x + eye.x + place.z + eye.z) * 0.6 + eye.w * 0.4);
    if (depth > 0.0)
    {
        colour = mix(submerged(colour, depth + 0.5), foam.rgb, 0.7 * step(depth, lapping));
        fog = 0.0;
    }
#endif
    result = vec4(mix(colour, veil.rgb, fog), 1.0) * paint.a;
#elif defined(FACETED) && defined(FADES)
    result = vec4(mix(shown(ownLight + paint.rgb * paint.rgb * kept), veil.rgb, veil.a), 1.0) * paint.a;
#elif defined(FACETED)
    result = vec4(mix(lit.rgb, veil.rgb, veil.a), 1.0) * lit.a;
#else
    result = colour;
#endif
}
#endif
